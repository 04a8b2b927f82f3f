-- The answers kept before their sealing carried children's tokens that any copy of the game could read, so a copy of
-- the database from before gives them away. Every child's session open at the upgrade ends: the family logs the child in
-- again.
DELETE FROM sessions
WHERE player_id IN (SELECT u.player_id FROM web_users u JOIN family_children c ON c.id = u.id);
