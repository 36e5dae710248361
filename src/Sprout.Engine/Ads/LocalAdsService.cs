using System.Globalization;
using System.Numerics;
using Sprout.Engine.Core;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;

namespace Sprout.Engine.Ads;

/// <summary>
/// The desktop has no ad network, so this provider is honest about it: nothing is charged and nothing
/// goes over the network. A shown placement is a full-window overlay marked as a demo advert with a
/// countdown. A rewarded video closed before its countdown ends is skipped, after it is completed; an
/// interstitial can be closed once its shorter countdown has run. It runs on real time, so a paused
/// game does not stop it. A load serves one show, as a real network's does.
/// </summary>
public sealed class LocalAdsService : IAdsService
{
    public const double LoadDelaySeconds = 0.5;

    /// <summary>Seconds a rewarded video must be watched to earn its reward.</summary>
    public const int RewardedSeconds = 5;

    /// <summary>Seconds before an interstitial may be closed.</summary>
    public const int InterstitialSeconds = 3;

    private readonly GameEngine engine;
    private readonly AdsMode mode;
    private readonly HashSet<string> loaded = new();
    private DemoAdvert? showing;

    public LocalAdsService(GameEngine engine, AdsMode mode)
    {
        this.engine = engine;
        this.mode = mode;
    }

    public AdsMode Mode => mode;

    public void Initialize(string gameId, bool testMode, IAdsInitializationListener listener)
    {
        engine.Log.Info($"ads: local {mode.ToString().ToLowerInvariant()} provider for game '{gameId}'");
        engine.Schedule(0, () =>
        {
            if (mode == AdsMode.Off)
            {
                listener.OnInitializationFailed(AdsError.Unavailable, "advertising is switched off");
            }
            else
            {
                listener.OnInitializationComplete();
            }
        });
    }

    public void Load(AdPlacement placement, IAdsLoadListener listener)
    {
        engine.Schedule(mode == AdsMode.Demo ? LoadDelaySeconds : 0, () =>
        {
            if (mode == AdsMode.Off)
            {
                listener.OnAdFailedToLoad(placement.Id, AdsError.Unavailable, "no advertising on this device");
                return;
            }

            loaded.Add(placement.Id);
            listener.OnAdLoaded(placement.Id);
        });
    }

    public void Show(AdPlacement placement, IAdsShowListener listener)
    {
        if (showing != null)
        {
            engine.Schedule(0, () => listener.OnShowFailure(placement.Id, AdsError.AlreadyShowing, "another advert is on screen"));
            return;
        }

        if (!loaded.Remove(placement.Id))
        {
            engine.Schedule(0, () => listener.OnShowFailure(placement.Id, AdsError.NotReady, "the placement is not loaded"));
            return;
        }

        listener.OnShowStart(placement.Id);
        if (mode == AdsMode.Instant)
        {
            engine.Schedule(0, () => listener.OnShowComplete(placement.Id, AdCompletion.Completed));
            return;
        }

        showing = new DemoAdvert(this, placement, listener);
        showing.Open();
    }

    /// <summary>The overlay of one demo advert.</summary>
    private sealed class DemoAdvert
    {
        private static readonly Color32 CloseReady = new(240, 240, 240, 255);
        private static readonly Color32 CloseWaiting = new(110, 110, 122, 255);

        private readonly LocalAdsService service;
        private readonly AdPlacement placement;
        private readonly IAdsShowListener listener;
        private Node? overlay;
        private Text? countdown;
        private Image? closeFace;
        private Text? closeLabel;
        private int left;

        public DemoAdvert(LocalAdsService service, AdPlacement placement, IAdsShowListener listener)
        {
            this.service = service;
            this.placement = placement;
            this.listener = listener;
            left = Rewarded ? RewardedSeconds : InterstitialSeconds;
        }

        private bool Rewarded => placement.Format == AdFormat.Rewarded;

        private GameEngine Engine => service.engine;

        public void Open()
        {
            var texts = Engine.Texts;
            overlay = new Node("ads_overlay") { Size = Canvas.Size };
            // Opaque, so nothing of the game shows through the words of the advert.
            overlay.AddComponent(new Image { Color = new Color32(24, 24, 32, 255), DrawWithoutSprite = true });
            var frame = Child(overlay, "img_frame", new Vector2(0, 60), new Vector2(640, 560));
            frame.AddComponent(new Image { Color = new Color32(50, 50, 66, 255), DrawWithoutSprite = true, RaycastTarget = false });
            var title = Child(overlay, "txt_title", new Vector2(0, 200), new Vector2(640, 120));
            title.AddComponent(new Text { Value = texts.AdvertTitle, FontSize = 64, Color = Color32.White });
            var note = Child(overlay, "txt_note", new Vector2(0, 60), new Vector2(600, 140));
            note.AddComponent(new Text
            {
                Value = Rewarded ? texts.AdvertNote : texts.AdvertInterstitialNote,
                FontSize = 32,
                Color = new Color32(220, 220, 230, 255),
            });
            var count = Child(overlay, "txt_countdown", new Vector2(0, -120), new Vector2(600, 140));
            countdown = count.AddComponent(new Text { FontSize = 96, Color = new Color32(255, 210, 90, 255) });
            var close = Child(overlay, "btn_close", new Vector2(0, -360), new Vector2(380, 96));
            closeFace = close.AddComponent(new Image { DrawWithoutSprite = true });

            // Always a cancel button, so Esc never reaches a dialog beneath the advert; a press that comes
            // too early for an interstitial does nothing.
            var button = close.AddComponent(new Button { IsCancel = true, HandlerName = "ads.close" });
            button.AddListener(Close);
            var label = Child(close, "txt", Vector2.Zero, close.Size);
            closeLabel = label.AddComponent(new Text { FontSize = 36 });
            Engine.Overlay.Root.AddChild(overlay);
            Refresh();
            Engine.Schedule(1, Tick);
        }

        private void Tick()
        {
            if (overlay == null)
            {
                return;
            }

            left--;
            Refresh();
            if (left > 0)
            {
                Engine.Schedule(1, Tick);
            }
        }

        /// <summary>The countdown and the close button as the seconds left make them.</summary>
        private void Refresh()
        {
            var texts = Engine.Texts;
            bool counting = left > 0;
            countdown!.Value = counting ? left.ToString(CultureInfo.InvariantCulture) : Rewarded ? texts.AdvertReady : "";
            countdown.FontSize = counting ? 96 : 52;
            bool closable = Rewarded || !counting;
            closeFace!.Color = closable ? CloseReady : CloseWaiting;
            closeLabel!.Color = closable ? new Color32(40, 40, 50, 255) : new Color32(190, 190, 200, 255);
            closeLabel.Value = Rewarded && counting ? texts.AdvertSkip : texts.AdvertClose;
        }

        private void Close()
        {
            bool counting = left > 0;
            if (overlay == null || (counting && !Rewarded))
            {
                return;
            }

            overlay.Destroy();
            overlay = null;
            service.showing = null;
            listener.OnShowComplete(placement.Id, counting ? AdCompletion.Skipped : AdCompletion.Completed);
        }

        private static Node Child(Node parent, string name, Vector2 position, Vector2 size)
        {
            var node = new Node(name) { LocalPosition = position, Size = size };
            parent.AddChild(node);
            return node;
        }
    }
}
