CREATE TABLE family_accounts (
    id              TEXT PRIMARY KEY,
    email           TEXT UNIQUE COLLATE NOCASE,
    guest_hash      TEXT UNIQUE,
    password_hash   TEXT,
    first_name      TEXT NOT NULL DEFAULT '',
    last_name       TEXT NOT NULL DEFAULT '',
    gender          TEXT NOT NULL DEFAULT '',
    locale          TEXT NOT NULL DEFAULT '',
    receives_email  INTEGER NOT NULL DEFAULT 0,
    policy_accepted INTEGER NOT NULL DEFAULT 0,
    created         TEXT NOT NULL
);

CREATE TABLE family_children (
    id         TEXT PRIMARY KEY REFERENCES web_users (id),
    account_id TEXT NOT NULL REFERENCES family_accounts (id),
    name       TEXT NOT NULL,
    gender     TEXT NOT NULL,
    birth_date TEXT,
    age        INTEGER,
    created    TEXT NOT NULL
);

CREATE UNIQUE INDEX family_children_by_name ON family_children (account_id, name COLLATE NOCASE);

CREATE TABLE family_tokens (
    token_hash TEXT PRIMARY KEY,
    account_id TEXT NOT NULL REFERENCES family_accounts (id),
    expires    TEXT NOT NULL
);

CREATE TABLE family_outbox (
    id      INTEGER PRIMARY KEY AUTOINCREMENT,
    address TEXT NOT NULL,
    subject TEXT NOT NULL,
    body    TEXT NOT NULL,
    sent    TEXT NOT NULL
);
