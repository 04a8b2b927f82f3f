-- A claimed mail stays, so that a second claim can be told from a claim of nothing.
CREATE TABLE reward_mail (
    id        TEXT PRIMARY KEY,
    player_id TEXT NOT NULL REFERENCES players,
    type      INTEGER NOT NULL,
    count     INTEGER NOT NULL,
    item_id   TEXT NOT NULL,
    posted    TEXT NOT NULL,
    claimed   INTEGER NOT NULL DEFAULT 0
);
CREATE INDEX reward_mail_by_player ON reward_mail (player_id, claimed);

-- Without a reader, a bulletin is for its subject and all their friends.
CREATE TABLE bulletins (
    id         INTEGER PRIMARY KEY AUTOINCREMENT,
    subject_id TEXT NOT NULL REFERENCES players,
    reader_id  TEXT REFERENCES players,
    type       INTEGER NOT NULL,
    value      INTEGER NOT NULL
);
CREATE INDEX bulletins_by_subject ON bulletins (subject_id, reader_id);
CREATE INDEX bulletins_by_reader ON bulletins (reader_id);

CREATE TABLE likes (
    bulletin_id INTEGER NOT NULL REFERENCES bulletins,
    player_id   TEXT NOT NULL REFERENCES players,
    PRIMARY KEY (bulletin_id, player_id)
);
