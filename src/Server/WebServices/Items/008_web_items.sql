CREATE TABLE web_items (
    id           INTEGER PRIMARY KEY AUTOINCREMENT,
    user_id      TEXT NOT NULL REFERENCES web_users (id),
    container_id INTEGER NOT NULL,
    item_id      INTEGER NOT NULL,
    quantity     INTEGER NOT NULL CHECK (quantity > 0),
    uses         INTEGER NOT NULL,
    attributes   TEXT,
    state_id     INTEGER
);
CREATE INDEX web_items_by_user ON web_items (user_id, item_id);
