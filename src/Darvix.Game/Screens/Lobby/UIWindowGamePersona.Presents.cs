/*
 * Deals the user's presents out to the lobby's bubble slots and handles what happens when one is
 * tapped. Refresh checks the three lists held in the user's data, asks the backend to restore them
 * if one is short, and otherwise places bubbles through Blow, which draws on the shared queue of
 * entrances. Tapping an ordinary or premium bubble runs Open, while the video bubble runs
 * WatchVideo and then RewardVideo. Both paths put the newly dealt present into its list and lead
 * to another Refresh. Initialize has to supply the group first, because Refresh does nothing
 * without it.
 */
using Darvix.App;
using Darvix.Engine.Animation;
using Darvix.Engine.Core;
using Darvix.Engine.Objects;
using Darvix.Foundation;
using Darvix.Platform.Online;
using Darvix.Screens.Modes;
using Darvix.UI;
using Present = Vantrel.UserManager.Presents.Present;
using PresentRow = Vantrel.Present.Description;
using PresentTable = Vantrel.Present.DescriptionManager;

namespace Darvix.Screens.Lobby;

public sealed partial class UIWindowGamePersona
{
    /// <summary>The bubbles beside the girl, each a present to be opened. A child of the group is a slot, free while inactive.</summary>
    public sealed class Presents
    {
        /// <summary>
        /// The least number of entries that Refresh accepts in each of the three lists.
        /// </summary>
        private const int ListLength = 4;
        /// <summary>
        /// Serves as the position in listPresentAds, as the slot of the video bubble and as the
        /// index sent to the backend.
        /// </summary>
        private const int VideoIndex = 2;
        private const float RefreshDelay = 2;
        private const string GemIcon = "tex_IconGem";
        private const string HeartIcon = "IconHeart";

        /// <summary>
        /// Four delays and four heights make four entrances, so one refresh shows four new bubbles
        /// at most.
        /// </summary>
        private static readonly float[] Delays = [0, 0.5f, 1, 1.5f];
        private static readonly float[] Heights = [-25, -10, 25, 50];
        private static readonly SimpleAudioClipArray clipPong = SimpleAudioClipArray.Numbered("SFX/sfx_appearingBlocks", 5);

        private SceneObject? goPresents;
        private Queue<(float Delay, float Height)> entrances = [];
        private bool hasAskedToRestore;

        private static Vantrel.UserManager.Presents Held => Instance.userManager.getPresents;

        /// <summary>
        /// Gives null for a missing group, for an index outside its children and for a slot that is
        /// still active.
        /// </summary>
        public static SceneObject? GetActivablePresent(SceneObject? group, int index) =>
            group?.Children.ElementAtOrDefault(index) is { Active: false } slot ? slot : null;

        public void Initialize(SceneObject? group) => goPresents = group;

        /// <summary>Fades the bubbles in, at the start of a visit to the lobby.</summary>
        public void On()
        {
            // Lets the new visit ask the backend once more.
            hasAskedToRestore = false;
            goPresents?.Active = true;
            goPresents.As<TweenAlpha>()?.Replay();
        }

        public void Off()
        {
            goPresents.As<TweenAlpha>()?.Rewind();
            goPresents?.Active = false;
        }

        /// <summary>Fills the free slots: premium presents first, then ordinary ones, then the one for a video.</summary>
        public void Refresh()
        {
            if (goPresents is null)
            {
                return;
            }

            // Passing this test also guarantees that the entry at VideoIndex, read further down,
            // exists.
            if (Held.listPresent.Count < ListLength || Held.listPresentAds.Count < ListLength || Held.listPresentEx.Count < ListLength)
            {
                reqResquest();
                return;
            }

            // Delays and heights are shuffled separately and then paired: 1, 0, 1.5, 0.5 with 50,
            // -25, 25, -10 gives (1, 50), (0, -25), (1.5, 25), (0.5, -10). The new queue also
            // discards entrances left over from the last refresh.
            entrances = new(Dice.Shuffled(Delays).Zip(Dice.Shuffled(Heights)));
            if (Instance.userManager.getPermiumPackage.period > 0)
            {
                // The order of the calls decides who gets a contested slot: if a premium present
                // takes slot 1, the ordinary present with index 1 finds it active and is not
                // shown.
                PlaceBubbles(isPremium: true);
            }

            PlaceBubbles(isPremium: false);
            PlaceVideoBubble(Held.listPresentAds[VideoIndex]);
        }

        /// <summary>Asks the backend to fill up the lists; only once a visit, since its answer may be short again.</summary>
        public void reqResquest()
        {
            if (hasAskedToRestore)
            {
                return;
            }

            hasAskedToRestore = true;
            new BackendAction(AWSManager.lambda_PATTERN.present, "restore").Send(Restore, failed: _ => { });

            void Restore(Reply reply)
            {
                if (reply.Json("presents") is { } lists)
                {
                    Instance.userManager.RefreshPresents(lists);
                    // Starts over with the new lists, so the length test is applied to them too.
                    Refresh();
                }
            }
        }

        private static List<Present> ListOf(bool isPremium) => isPremium ? Held.listPresentEx : Held.listPresent;

        private static PresentRow? RowOf(Present present) => Instance.presentManager.Mystery.GetValueOrDefault(present.id);

        private static void Replace(List<Present> list, Present? dealt)
        {
            // The dealt present replaces the one at its own index. Null, a negative index or one
            // past the end changes nothing: in a list of 4, index 4 is ignored.
            if (dealt is { index: >= 0 } && dealt.index < list.Count)
            {
                list[dealt.index] = dealt;
            }
        }

        private void PlaceBubbles(bool isPremium)
        {
            foreach (var present in ListOf(isPremium).Where(present => present.IsOpenable))
            {
                // The row is looked up before Blow, so a present without a row uses up neither a
                // slot nor an entrance.
                if (RowOf(present) is { } row && Blow(present.index, row.type == PresentRow.TYPE.Gem ? GemIcon : HeartIcon) is { } slot)
                {
                    slot.OnClick("button", () => Open(slot, present.index, row, isPremium));
                }
            }
        }

        private void PlaceVideoBubble(Present present)
        {
            // Blow stands last because it already activates the slot; the conditions before it
            // must hold first.
            if (PresentTable.IsReadyAd() && present.IsOpenable && Blow(VideoIndex, GemIcon) is { } slot)
            {
                slot.SetActive("button/Label", true);
                slot.SetText("button/Label", $"< {LanguageManager.Text("ad")} >");
                slot.OnClick("button", () => WatchVideo(slot, present));
            }
        }

        /// <summary>Shows a bubble. Null when its slot is taken or this refresh has no entrance left: then it waits for the next.</summary>
        private SceneObject? Blow(int index, string icon)
        {
            // The slot is tested before the queue, so a taken slot does not cost an entrance.
            if (GetActivablePresent(goPresents, index) is not { } slot || !entrances.TryDequeue(out var entrance))
            {
                return null;
            }

            slot.Active = true;
            slot.Transform.LocalPosition = slot.Transform.LocalPosition with { Y = entrance.Height };
            // Slots are reused, so the parts that Burst, FloatAmount or the video label changed
            // are set back here.
            slot.SetActive("effect", false);
            slot.SetActive("button", true);
            slot.SetActive("button/Label", false);
            slot.SetImage("button/icon", icon);
            var popIn = slot.Child<TweenScale>("pTween");
            popIn.Delay = entrance.Delay;
            popIn.Replay();
            return slot;
        }

        private static void Burst(SceneObject slot)
        {
            clipPong.Play();
            // Without its handler the bubble cannot be opened a second time by another tap.
            slot.OnClick("button", null);
            slot.SetActive("button", false);
        }

        private static void FloatAmount(SceneObject slot, int amount)
        {
            var effect = slot.Child("effect");
            effect.Active = true;
            effect.SetText("Label", $"+{amount}");
            effect.Require<TweenPosition>().Replay();
            var fade = effect.Require<TweenAlpha>();
            // The slot becomes free again when the fade ends; until then GetActivablePresent
            // refuses it. The callback is set before the replay so that it is in place for this
            // run.
            fade.Finished = () => slot.Active = false;
            fade.Replay();
        }

        private void Open(SceneObject slot, int index, PresentRow row, bool isPremium)
        {
            Burst(slot);
            // The amount comes from the local row and floats up before the backend has answered;
            // the wealth itself changes with the reply in Opened.
            FloatAmount(slot, row.Value);
            new BackendAction(AWSManager.lambda_PATTERN.present, isPremium ? "openex" : "open") { ["index"] = index }
                .Send(Opened, failed: _ => BackendAction.ShowErrorAndRestart((int)AWSManager.ERROR_CODE.NETWORK_INVALID));

            void Opened(Reply reply)
            {
                Instance.userManager.RefreshWealth(reply.Json("wealth"));
                Lobby?.RefreshWealth();
                // Has to precede the delayed Refresh, which would otherwise still find the opened
                // present in the list.
                Replace(ListOf(isPremium), reply.Record<Present>("present"));
                Coroutiner.CallDelayed(RefreshDelay, Refresh);
            }
        }

        private void WatchVideo(SceneObject slot, Present present)
        {
            Burst(slot);
            // No amount floats up here, so no fade would free the slot, and it is released
            // directly.
            slot.Active = false;
            PresentTable.ShowRewardedAd(result =>
            {
                // With a result that is neither Finished nor Failed nothing is sent or shown, and
                // the bubble stays away until a later Refresh.
                if (result == VideoResult.Finished)
                {
                    new BackendAction(AWSManager.lambda_PATTERN.store, "buybyad") { ["index"] = VideoIndex }
                        .Send(reply => RewardVideo(reply, present));
                }
                else if (result == VideoResult.Failed)
                {
                    Instance.windowManager.ShowWindowMessageOK(LanguageManager.Text("error_ad_res"));
                }
            });
        }

        private void RewardVideo(Reply reply, Present watched)
        {
            Instance.userManager.RefreshWealth(reply.Json("wealth"));
            // A reply without a new present still updates the wealth data, but no reward window
            // opens.
            if (!reply.Has("presentbyads"))
            {
                return;
            }

            Replace(Held.listPresentAds, reply.Record<Present>("presentbyads"));
            // The reward shown belongs to the present that was watched, not to the one that has
            // just replaced it in the list.
            if (RowOf(watched) is { } row)
            {
                Instance.windowManager.Find<UIWindowGameGetReward>()?.ShowSelf(row.MetaName, row.Value, () =>
                {
                    // The displayed wealth and the bubbles are renewed in the reward window's
                    // callback, not when the reply arrives.
                    Lobby?.RefreshWealth();
                    Refresh();
                });
            }
        }
    }
}
