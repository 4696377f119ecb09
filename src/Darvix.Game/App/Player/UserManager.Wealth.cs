/*
 * Holds the gem and heart amounts, which UserManager.RefreshWealth replaces together.
 */
namespace Vantrel;

public sealed partial class UserManager
{
    /// <summary>The two currencies.</summary>
    public sealed class Wealth
    {
        public int gem { get; set; }

        public int heart { get; set; }
    }
}
