/*
 * Flattens a player's state into text lines, so that two copies of it can be compared without
 * equality code on the game's types. GameDriver.AssertMatchesBackend summarises the running game's
 * user and one built from a fresh login, then reports the lines that only one side has. That is a
 * set difference, so line order does not count and each line must itself say what it describes.
 */
using Vantrel;

namespace Darvix.Dev.Driver;

/// <summary>A player's state as lines that can be compared. It leaves out what the device and the backend need not agree on.</summary>
internal static class PlayerSummary
{
    /// <summary>
    /// Items without points and galaxy stars not cleared give no line, so an entry at zero equals a
    /// missing one.
    /// </summary>
    public static List<string> Of(UserManager user) =>
    [
        $"{user.getWealth.gem} gems",
        $"{user.getWealth.heart} hearts",
        .. user.getMessageBox.message.Values.Select(kind => $"message {kind.id} x {kind.value}"),
        .. user.getCostume.getInventory.Values.Where(item => item.value > 0).Select(item => $"item {item.id} has {item.value} points"),
        .. user.getCostume.getSlot.Select(worn => $"{worn.Key} wears {worn.Value.id}"),
        .. user.getCostume.getSlot.Values.Where(item => item.IsBuffRunning).Select(item => $"item {item.id} is buffed since {item.btime}"),
        $"galaxy completed {user.getGalaxy.clearCount} times",
        .. user.getGalaxy.getStars.Values.Where(star => star.isClear).Select(star => $"galaxy star {star.id} is {star.clearState}"),
        $"constellation {user.getConstellation.id} after {user.getConstellation.completeCount} completed",
        .. user.getConstellation.stars.Select(star => $"constellation star {star.id} is {star.clearState}"),
        .. user.getTrauma.getDicTrauma.Values.Select(
            record => $"trauma {record.id}: score {record.score}, {record.count} wins, {record.rewardcount} rewards"),
        .. Presents("present", user.getPresents.listPresent),
        .. Presents("video present", user.getPresents.listPresentAds),
        .. Presents("premium present", user.getPresents.listPresentEx),
        .. user.getAchievements.listAchievement.Select(id => $"achievement {id} is claimed"),
        $"starter package: {user.isStartPackage}",
        $"premium package from {user.getPermiumPackage.start} for {user.getPermiumPackage.duration} s",
    ];

    /// <summary>
    /// The zero-based place keeps two presents with the same row and opening time as separate
    /// lines, and makes a changed order show up as a difference.
    /// </summary>
    private static IEnumerable<string> Presents(string kind, List<UserManager.Presents.Present> list) =>
        list.Select((present, place) => $"{kind} {place} is row {present.id}, opening at {present.open}");
}
