CREATE TABLE analytics_events (
    player_id TEXT NOT NULL REFERENCES players,
    service   TEXT NOT NULL,
    name      TEXT NOT NULL,
    details   TEXT,
    happened  TEXT NOT NULL,
    received  TEXT NOT NULL
);
CREATE INDEX analytics_events_by_time ON analytics_events (received);
CREATE INDEX analytics_events_by_player ON analytics_events (player_id, happened);
