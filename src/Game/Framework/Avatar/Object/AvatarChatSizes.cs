namespace ZUVoriv.Avatar;

/// <summary>One row of the chat bubble's sizes: how long a line and a word may be.</summary>
public sealed class AvatarChatSizes
{
    public int _MaxLetters;
    public int _MaxWordLength;
}
