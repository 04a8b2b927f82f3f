CREATE TABLE web_avatars (
    user_id TEXT PRIMARY KEY,
    content TEXT NOT NULL,
    display_name TEXT,
    updated TEXT NOT NULL
);
