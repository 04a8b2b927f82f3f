-- Display names are the same when they look the same: each keeps its folded form beside it, by which another is compared.
ALTER TABLE players ADD COLUMN display_key TEXT;
UPDATE players SET display_key = name_key(display_name) WHERE display_name IS NOT NULL;
CREATE INDEX players_by_display_key ON players (display_key);
