CREATE TABLE user_data (
    player_id  TEXT NOT NULL REFERENCES players,
    key        TEXT NOT NULL,
    value      TEXT NOT NULL,
    updated    TEXT NOT NULL,
    permission INTEGER NOT NULL,
    PRIMARY KEY (player_id, key)
);

CREATE TABLE balances (
    player_id TEXT NOT NULL REFERENCES players,
    currency  TEXT NOT NULL,
    amount    INTEGER NOT NULL CHECK (amount >= 0),
    PRIMARY KEY (player_id, currency)
);

CREATE TABLE statistics (
    player_id TEXT NOT NULL REFERENCES players,
    name      TEXT NOT NULL,
    value     INTEGER NOT NULL,
    PRIMARY KEY (player_id, name)
);

CREATE TABLE items (
    id        TEXT PRIMARY KEY,
    player_id TEXT NOT NULL REFERENCES players,
    item_id   TEXT NOT NULL,
    record    TEXT NOT NULL
);
CREATE INDEX items_by_player ON items (player_id, item_id);

-- What a feature remembers about a player and shows to no client.
CREATE TABLE player_records (
    player_id TEXT NOT NULL REFERENCES players,
    key       TEXT NOT NULL,
    value     TEXT NOT NULL,
    PRIMARY KEY (player_id, key)
);
