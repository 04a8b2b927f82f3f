CREATE TABLE web_users (
    id TEXT PRIMARY KEY,
    player_id TEXT UNIQUE REFERENCES players (id),
    created TEXT NOT NULL,
    game_currency INTEGER NOT NULL DEFAULT 0,
    cash_currency INTEGER NOT NULL DEFAULT 0
);

CREATE TABLE web_pairs (
    user_id TEXT NOT NULL REFERENCES web_users (id),
    pair_id INTEGER NOT NULL,
    key TEXT NOT NULL,
    value TEXT NOT NULL,
    updated TEXT NOT NULL,
    PRIMARY KEY (user_id, pair_id, key)
);

CREATE TABLE web_points (
    user_id TEXT NOT NULL REFERENCES web_users (id),
    point_type INTEGER NOT NULL,
    points INTEGER NOT NULL,
    PRIMARY KEY (user_id, point_type)
);

CREATE TABLE web_signed_calls (
    call_hash TEXT PRIMARY KEY,
    answer TEXT NOT NULL,
    answered TEXT NOT NULL
);

CREATE INDEX web_signed_calls_by_time ON web_signed_calls (answered);
