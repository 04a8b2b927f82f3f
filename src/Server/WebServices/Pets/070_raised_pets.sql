-- Each user's raised pets. "record" holds the rest of the pet's record as the game last saved it, checked and merged.
CREATE TABLE raised_pets (
    id INTEGER PRIMARY KEY AUTOINCREMENT,
    entity_id TEXT NOT NULL UNIQUE,
    user_id TEXT NOT NULL REFERENCES web_users (id),
    pet_type INTEGER NOT NULL,
    selected INTEGER NOT NULL,
    released INTEGER NOT NULL,
    points INTEGER NOT NULL DEFAULT 0,
    record TEXT NOT NULL,
    created TEXT NOT NULL,
    updated TEXT NOT NULL
);

CREATE INDEX raised_pets_by_user ON raised_pets (user_id, pet_type);

-- The older record of adopted pets and of the pet that follows the keeper: "current" or "adopted".
CREATE TABLE adopted_pets (
    user_id TEXT NOT NULL REFERENCES web_users (id),
    kind TEXT NOT NULL,
    record TEXT NOT NULL,
    PRIMARY KEY (user_id, kind)
);
