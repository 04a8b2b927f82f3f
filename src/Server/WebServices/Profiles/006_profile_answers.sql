CREATE TABLE web_profile_answers (
    user_id TEXT NOT NULL REFERENCES web_users (id),
    question_id INTEGER NOT NULL,
    answer_id INTEGER NOT NULL,
    PRIMARY KEY (user_id, question_id)
);
