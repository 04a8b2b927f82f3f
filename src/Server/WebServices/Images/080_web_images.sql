CREATE TABLE web_images (
    user_id TEXT NOT NULL REFERENCES web_users (id),
    image_type TEXT NOT NULL,
    slot INTEGER NOT NULL,
    content_xml TEXT NOT NULL,
    png BLOB NOT NULL,
    stamp TEXT NOT NULL,
    submitted INTEGER NOT NULL DEFAULT 0,
    PRIMARY KEY (user_id, image_type, slot)
);
