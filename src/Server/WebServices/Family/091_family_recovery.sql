-- The password that a recovery sent, which opens the account beside its own until it is used.
ALTER TABLE family_accounts ADD COLUMN recovery_hash TEXT;

CREATE TABLE family_recoveries (
    account_id TEXT,
    sender     TEXT NOT NULL,
    asked      TEXT NOT NULL
);
CREATE INDEX family_recoveries_by_account ON family_recoveries (account_id, asked);
CREATE INDEX family_recoveries_by_sender ON family_recoveries (sender, asked);

-- A child's token was also stored as a sign-in of the child's zoo, which outlived the token. The token alone opens it now.
DELETE FROM identities
WHERE kind = 0 AND player_id IN (SELECT player_id FROM web_users WHERE id IN (SELECT id FROM family_children));
