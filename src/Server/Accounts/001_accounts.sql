CREATE TABLE players (
    id            TEXT PRIMARY KEY,
    entity_id     TEXT NOT NULL UNIQUE,
    created       TEXT NOT NULL,
    last_login    TEXT NOT NULL,
    display_name  TEXT,
    avatar_url    TEXT,
    language      TEXT,
    user_name     TEXT UNIQUE COLLATE NOCASE,
    email         TEXT UNIQUE COLLATE NOCASE,
    password_hash TEXT
);

CREATE TABLE identities (
    kind        INTEGER NOT NULL,
    secret_hash TEXT NOT NULL,
    player_id   TEXT NOT NULL REFERENCES players,
    PRIMARY KEY (kind, secret_hash)
);

CREATE TABLE sessions (
    ticket_hash TEXT PRIMARY KEY,
    player_id   TEXT NOT NULL REFERENCES players,
    expires     TEXT NOT NULL
);

CREATE TABLE characters (
    id        TEXT PRIMARY KEY,
    player_id TEXT NOT NULL REFERENCES players,
    name      TEXT NOT NULL,
    type      TEXT NOT NULL
);

CREATE TABLE push_devices (
    player_id  TEXT PRIMARY KEY REFERENCES players,
    platform   TEXT NOT NULL,
    token_hash TEXT NOT NULL
);

CREATE TABLE notifications (
    id        INTEGER PRIMARY KEY AUTOINCREMENT,
    player_id TEXT NOT NULL REFERENCES players,
    data      TEXT NOT NULL
);

CREATE TABLE answered_requests (
    player_id TEXT NOT NULL REFERENCES players,
    id        TEXT NOT NULL,
    answered  TEXT NOT NULL,
    answer    TEXT NOT NULL,
    PRIMARY KEY (player_id, id)
);
CREATE INDEX answered_requests_by_time ON answered_requests (answered);

CREATE TABLE events (
    player_id    TEXT NOT NULL REFERENCES players,
    character_id TEXT,
    scope        INTEGER NOT NULL,
    name         TEXT NOT NULL,
    body         TEXT,
    happened     TEXT NOT NULL
);
CREATE INDEX events_by_time ON events (happened);
