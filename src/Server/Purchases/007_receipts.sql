CREATE TABLE receipts (
    transaction_id TEXT PRIMARY KEY,
    player_id      TEXT NOT NULL REFERENCES players,
    product_id     TEXT NOT NULL,
    credited       TEXT NOT NULL
);
