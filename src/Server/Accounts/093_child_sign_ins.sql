-- A child's session could give its zoo a sign-in, a user name and a password of its own, which opened the zoo after the
-- child's token had ended. A child's zoo is opened through its family alone now; what such sessions made goes.
DELETE FROM identities
WHERE player_id IN (SELECT u.player_id FROM web_users u JOIN family_children c ON c.id = u.id);

UPDATE players SET user_name = NULL, email = NULL, password_hash = NULL
WHERE id IN (SELECT u.player_id FROM web_users u JOIN family_children c ON c.id = u.id);
