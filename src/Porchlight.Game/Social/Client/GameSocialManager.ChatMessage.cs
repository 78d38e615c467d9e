namespace Porchlight.Social;

public sealed partial class GameSocialManager
{
    /// <summary>A line of the chat. Its fields are named as on the wire.</summary>
    public sealed class ChatMessage
    {
        public const string LifeRequestTag = "eReq";
        public const string JoinTag = "join";

        public int id;

        /// <summary>The author's member id.</summary>
        public string p = "";

        /// <summary>The message.</summary>
        public string m = "";

        /// <summary>The tag; empty for a plain line.</summary>
        public string t = "";

        /// <summary>The lives sent so far, for a request.</summary>
        public int c;
    }
}
