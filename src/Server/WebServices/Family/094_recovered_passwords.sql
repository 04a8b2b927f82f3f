-- A recovered password opens the account for a day at most. Those sent before have no end written, and so open
-- nothing: each account's own password opens it as before.
ALTER TABLE family_accounts ADD COLUMN recovery_expires TEXT;

-- The outbox's notes kept the new passwords that they mailed, readable; a note keeps none.
UPDATE family_outbox SET body = 'Your new password is [withheld]' || substr(body, 21 + instr(substr(body, 22), '.'))
WHERE body LIKE 'Your new password is %';
