CREATE TABLE web_room_items (
    id INTEGER PRIMARY KEY AUTOINCREMENT,
    user_id TEXT NOT NULL REFERENCES web_users (id),
    room_id TEXT NOT NULL,
    inventory_id INTEGER NOT NULL,
    item_id INTEGER NOT NULL,
    px REAL, py REAL, pz REAL,
    rx REAL, ry REAL, rz REAL,
    parent_id INTEGER,
    created TEXT NOT NULL
);
CREATE INDEX web_room_items_by_room ON web_room_items (user_id, room_id);
