CREATE TABLE orders (
    id        TEXT PRIMARY KEY,
    player_id TEXT NOT NULL REFERENCES players,
    opened    TEXT NOT NULL,
    line      TEXT NOT NULL,
    currency  TEXT
);
