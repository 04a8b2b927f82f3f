-- How one player stands to another. A friendship has a row for each of the two; a request or a block has one.
CREATE TABLE relations (
    player_id TEXT NOT NULL REFERENCES players,
    other_id  TEXT NOT NULL REFERENCES players,
    kind      INTEGER NOT NULL,
    since     TEXT NOT NULL,
    seen      INTEGER NOT NULL DEFAULT 0,
    PRIMARY KEY (player_id, other_id)
);
CREATE INDEX relations_by_other ON relations (other_id);

-- The last help or food that a player gave a friend. It outlasts the friendship, so that making up skips no wait.
CREATE TABLE favours (
    player_id TEXT NOT NULL REFERENCES players,
    friend_id TEXT NOT NULL REFERENCES players,
    kind      INTEGER NOT NULL,
    done      TEXT NOT NULL,
    PRIMARY KEY (player_id, friend_id, kind)
);
