namespace Vantrel;

public sealed partial class UserManager
{
    /// <summary>The player's mail.</summary>
    public sealed class MailBox : PlainRecord
    {
        public List<Mail> listMail { get; set; } = [];

        public static MailBox Create() => new();

        /// <summary>One mail, and what comes with it.</summary>
        public sealed record Mail(int id, int type, int value, int expire);
    }
}
