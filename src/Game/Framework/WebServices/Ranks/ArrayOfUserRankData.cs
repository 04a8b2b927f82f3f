using System.Xml.Serialization;

namespace ZUVoriv.User;

/// <summary>Users' rank standings: for each user, the points and the ranks either side of them.</summary>
public sealed class ArrayOfUserRankData
{
    [XmlElement("UserRankData")] public List<Entry> UserRankData = [];

    /// <summary>One user's standing.</summary>
    public sealed class Entry
    {
        public Guid UserID;
        public int Points;
        public UserRank? CurrentRank;
        public UserRank? NextRank;
    }
}
