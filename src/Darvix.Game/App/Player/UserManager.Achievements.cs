namespace Vantrel;

public sealed partial class UserManager
{
    /// <summary>The achievements whose reward has been claimed.</summary>
    public sealed class Achievements : PlainRecord
    {
        public List<int> listAchievement { get; set; } = [];

        public static Achievements Create() => new();
    }
}
