namespace ZUVoriv.ImageData;

public partial class ImageData
{
    /// <summary>One caller's request on a slot, which also travels with its call to the server.</summary>
    public class ImageUserData
    {
        public int _Index;
        public string _Type = "";
        public SceneObject? _MsgObject;

        public string? pURL { get; set; }

        public bool pIsThumbnail { get; set; }

        public Action<ImageResult>? pOnImageProcessed { get; set; }

        /// <summary>What the request asked for, so that it is answered with that operation's own result.</summary>
        internal ImageOperationType pOperation { get; set; }
    }
}
