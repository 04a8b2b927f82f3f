namespace ZUVoriv.Service;

/// <summary>What is done to an answer before its handler sees it.</summary>
public enum ServiceCallType
{
    /// <summary>Decoded as it stands.</summary>
    NONE,

    /// <summary>Decrypted, then decoded.</summary>
    DECRYPT,

    /// <summary>Decrypted and handed over as text.</summary>
    CHILDDATA,

    /// <summary>Ignored.</summary>
    NORESULT,
}
