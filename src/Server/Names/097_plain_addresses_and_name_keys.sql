-- Names are read in a new way (look-alikes from the confusables data, capitals as their words decide), so the key by
-- which each stored display name is compared is read again.
UPDATE players SET display_key = name_key(display_name) WHERE display_name IS NOT NULL;

-- An address was taken as ending before a line break or another control character after it, so such an address was a
-- second account on another's mailbox, and broke the header of the mail sent to it. Each keeps its plain address, the
-- controls at its ends trimmed, where no other account has that address; where another has it, or controls are left
-- inside it, the address is cleared and its logins end, so that it opens nothing and is mailed nothing. Nothing else of
-- the account or its children is deleted.
CREATE TEMP TABLE unplain_addresses AS
SELECT id, trim(email, char(1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30, 31, 127, 128, 129, 130, 131, 132, 133, 134, 135, 136, 137, 138, 139, 140, 141, 142, 143, 144, 145, 146, 147, 148, 149, 150, 151, 152, 153, 154, 155, 156, 157, 158, 159)) AS plain FROM family_accounts
WHERE email GLOB '*[' || char(1) || '-' || char(31) || char(127) || '-' || char(159) || ']*';

UPDATE family_accounts SET email = NULL
WHERE id IN (
    SELECT unplain.id FROM unplain_addresses AS unplain
    WHERE unplain.plain = '' OR unplain.plain GLOB '*[' || char(1) || '-' || char(31) || char(127) || '-' || char(159) || ']*'
        OR EXISTS (
            SELECT 1 FROM family_accounts AS other
            WHERE other.email = unplain.plain COLLATE NOCASE AND other.id NOT IN (SELECT id FROM unplain_addresses))
        OR EXISTS (
            SELECT 1 FROM unplain_addresses AS twin WHERE twin.plain = unplain.plain COLLATE NOCASE AND twin.id < unplain.id));

DELETE FROM family_tokens
WHERE account_id IN (SELECT id FROM unplain_addresses) AND account_id IN (SELECT id FROM family_accounts WHERE email IS NULL);

UPDATE family_accounts SET email = (SELECT plain FROM unplain_addresses WHERE unplain_addresses.id = family_accounts.id)
WHERE email IS NOT NULL AND id IN (SELECT id FROM unplain_addresses);

DROP TABLE unplain_addresses;

-- A zoo's own account checked its address less strictly, and kept one ending in a control character: the same holds.
CREATE TEMP TABLE unplain_addresses AS
SELECT id, trim(email, char(1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30, 31, 127, 128, 129, 130, 131, 132, 133, 134, 135, 136, 137, 138, 139, 140, 141, 142, 143, 144, 145, 146, 147, 148, 149, 150, 151, 152, 153, 154, 155, 156, 157, 158, 159)) AS plain FROM players
WHERE email GLOB '*[' || char(1) || '-' || char(31) || char(127) || '-' || char(159) || ']*';

UPDATE players SET email = CASE
    WHEN (SELECT plain FROM unplain_addresses WHERE unplain_addresses.id = players.id) GLOB '*[' || char(1) || '-' || char(31) || char(127) || '-' || char(159) || ']*'
        OR EXISTS (
            SELECT 1 FROM players AS other
            WHERE other.email = (SELECT plain FROM unplain_addresses WHERE unplain_addresses.id = players.id)
                AND other.id NOT IN (SELECT id FROM unplain_addresses))
        OR EXISTS (
            SELECT 1 FROM unplain_addresses AS unplain, unplain_addresses AS twin
            WHERE unplain.id = players.id AND twin.plain = unplain.plain AND twin.id < unplain.id)
        THEN NULL
    ELSE NULLIF((SELECT plain FROM unplain_addresses WHERE unplain_addresses.id = players.id), '')
END
WHERE id IN (SELECT id FROM unplain_addresses);

DROP TABLE unplain_addresses;
