CREATE INDEX players_by_display_name ON players (display_name COLLATE NOCASE);
