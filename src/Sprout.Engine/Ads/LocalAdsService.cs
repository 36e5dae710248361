using System.Numerics;
using Sprout.Engine.Core;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;

namespace Sprout.Engine.Ads;

/// <summary>
/// The desktop has no ad network, so this provider is honest about it: a shown placement is a full-window
/// overlay marked as a demo advert with a countdown. Closing it before the countdown ends skips it;
/// after, it is completed. It runs on real time, so a paused game does not stop it.
/// </summary>
public sealed class LocalAdsService : IAdsService
{
    private const double LoadDelaySeconds = 0.5;
    private const int CountdownSeconds = 5;

    private readonly GameEngine engine;
    private readonly AdsMode mode;
    private readonly HashSet<string> loaded = new();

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
                listener.OnInitializationFailed("advertising is switched off");
            }
            else
            {
                listener.OnInitializationComplete();
            }
        });
    }

    public void Load(string placement, IAdsLoadListener listener)
    {
        engine.Schedule(mode == AdsMode.Demo ? LoadDelaySeconds : 0, () =>
        {
            if (mode == AdsMode.Off)
            {
                listener.OnAdFailedToLoad(placement, "no advertising on this device");
                return;
            }

            loaded.Add(placement);
            listener.OnAdLoaded(placement);
        });
    }

    public void Show(string placement, IAdsShowListener listener)
    {
        if (!loaded.Remove(placement))
        {
            engine.Schedule(0, () => listener.OnShowFailure(placement, "the placement is not loaded"));
            return;
        }

        listener.OnShowStart(placement);
        if (mode == AdsMode.Instant)
        {
            engine.Schedule(0, () => listener.OnShowComplete(placement, AdCompletion.Completed));
            return;
        }

        new DemoAdvert(engine, placement, listener).Open();
    }

    /// <summary>The overlay of one demo advert.</summary>
    private sealed class DemoAdvert
    {
        private readonly GameEngine engine;
        private readonly string placement;
        private readonly IAdsShowListener listener;
        private Node? overlay;
        private Text? countdown;
        private int left = CountdownSeconds;

        public DemoAdvert(GameEngine engine, string placement, IAdsShowListener listener)
        {
            this.engine = engine;
            this.placement = placement;
            this.listener = listener;
        }

        public void Open()
        {
            overlay = new Node("ads_overlay") { Size = Canvas.Size };
            overlay.AddComponent(new Image { Color = new Color32(30, 30, 40, 235), DrawWithoutSprite = true });
            var title = Child(overlay, "txt_title", new Vector2(0, 200), new Vector2(640, 120));
            title.AddComponent(new Text { Value = engine.Texts.AdvertTitle, FontSize = 64, Color = Color32.White });
            var note = Child(overlay, "txt_note", new Vector2(0, 60), new Vector2(600, 140));
            note.AddComponent(new Text { Value = engine.Texts.AdvertNote, FontSize = 32, Color = new Color32(220, 220, 230, 255) });
            var count = Child(overlay, "txt_countdown", new Vector2(0, -120), new Vector2(300, 140));
            countdown = count.AddComponent(new Text { Value = left.ToString(System.Globalization.CultureInfo.InvariantCulture), FontSize = 96, Color = new Color32(255, 210, 90, 255) });
            var close = Child(overlay, "btn_close", new Vector2(0, -360), new Vector2(300, 96));
            close.AddComponent(new Image { Color = new Color32(240, 240, 240, 255), DrawWithoutSprite = true });
            var button = close.AddComponent(new Button { IsCancel = true, HandlerName = "ads.close" });
            button.AddListener(Close);
            var label = Child(close, "txt", Vector2.Zero, close.Size);
            label.AddComponent(new Text { Value = engine.Texts.AdvertClose, FontSize = 36, Color = new Color32(40, 40, 50, 255) });
            engine.Overlay.Root.AddChild(overlay);
            engine.Schedule(1, Tick);
        }

        private void Tick()
        {
            if (overlay == null)
            {
                return;
            }

            left--;
            countdown!.Value = left > 0 ? left.ToString(System.Globalization.CultureInfo.InvariantCulture) : engine.Texts.AdvertReady;
            if (left > 0)
            {
                engine.Schedule(1, Tick);
            }
        }

        private void Close()
        {
            overlay?.Destroy();
            overlay = null;
            listener.OnShowComplete(placement, left > 0 ? AdCompletion.Skipped : AdCompletion.Completed);
        }

        private static Node Child(Node parent, string name, Vector2 position, Vector2 size)
        {
            var node = new Node(name) { LocalPosition = position, Size = size };
            parent.AddChild(node);
            return node;
        }
    }
}
