-- When a player last asked another to be friends, so that asking and cancelling over and over pesters no one.
CREATE TABLE friend_asks (
    player_id TEXT NOT NULL REFERENCES players,
    other_id  TEXT NOT NULL REFERENCES players,
    asked     TEXT NOT NULL
);
CREATE INDEX friend_asks_by_pair ON friend_asks (player_id, other_id);
