-- Kept answers were stored as they were sent, and those of a child's login carry the child's token under the key that
-- every copy of the game holds. They are sealed now under a key that only the call itself carries, and each names the
-- web user it concerns, so that erasing the user erases them. The day's readable answers go, but their calls' keys stay
-- until their day ends, with the answer withheld, so that the game's retry of one is known and not done again.
UPDATE web_signed_calls SET answer = '';

ALTER TABLE web_signed_calls ADD COLUMN user_id TEXT REFERENCES web_users (id);

CREATE INDEX web_signed_calls_by_user ON web_signed_calls (user_id);
