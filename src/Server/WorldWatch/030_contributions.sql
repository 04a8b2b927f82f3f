CREATE TABLE contributions (
    player_id TEXT NOT NULL REFERENCES players (id),
    made TEXT NOT NULL,
    kind INTEGER NOT NULL,
    species TEXT NOT NULL,
    count INTEGER NOT NULL
);
CREATE INDEX contributions_by_time ON contributions (kind, made);
