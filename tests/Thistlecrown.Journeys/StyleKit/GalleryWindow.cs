/*
 * Gives life to the instantiated gallery template. Init writes the words and sample values,
 * attaches the pointer handlers, shows the first page and then fills the strip, the prizes, the
 * log and the ranking. After that the handlers do the work: tabs go through ShowPage, Replay
 * through Celebrate, and Claim opens a GalleryPopup that destroys itself.
 */
namespace Thistlecrown.Journeys;

/// <summary>Fills the gallery with words and makes its controls work, as a window of the game would.</summary>
public sealed class GalleryWindow : Component
{
    public const int RankingRows = 500;

    /// <summary>
    /// The template fills these fields; one left out is caught by the check for unset fields before
    /// the window is stored.
    /// </summary>
    public SceneObject Back, Claim, Sell, MailDot, Tip, Chosen, Locked;
    public TextLabel Title, Gold, Diamonds, TipText, ClaimLabel, OffLabel, SellLabel, BuyLabel, Price, TileLabel;
    public TextLabel CheckLabel, New, BarLabel, Heading, Story, Keys;
    public PushButton Off;
    public TextInput Name;
    public DropDown Choice;
    public CheckBoxImgChanger Check;
    public AtlasSprite Bar;
    public GridLayout Strip, Prizes;
    public PictureSprite Face;
    public FloatingText Damage;
    public TweenController Fanfare;
    public SceneObject Replay;
    public TextList Log;
    public GalleryList Ranking;
    public SpriteOnOff[] Tabs;
    public List<SceneObject> Pages;
    public List<TextLabel> Stats;

    /// <summary>
    /// Meant to run once for each window, as it adds clones to the strip and the prizes. The loader
    /// must know "Reward" and "RankRow".
    /// </summary>
    public void Init(GalleryWords words, Func<string, SceneObject> load)
    {
        ShowWords(words);
        (Gold.Text, Diamonds.Text, Price.Text, Keys.Text) = ("128,450", "1,260", "300", "24 / 30");
        (BarLabel.Text, Bar.Fill, Face.Sprite) = ("62.00 %", 0.62f, Icons.Person.ToSprite());
        (MailDot.Active, Chosen.Active, Locked.Active, Off.IsEnabled) = (true, true, true, false);

        PointerEvents.Of(Check).Click = _ => Check.SetCheckEnable(!Check.IsChecked);
        // Gold is only the label; its parent is the counter that takes the pointer. The tip shows
        // from press to release.
        PointerEvents.Of(Gold.Owner.Parent!).Press = (_, isDown) => Tip.Active = isDown;
        // Each click clones a new pop-up beside the window, under the same parent, not inside it.
        PointerEvents.Of(Claim).Click = _ => load("Reward").Clone(Owner.Parent).Get<GalleryPopup>()!.Init(words);
        PointerEvents.Of(Replay).Click = _ => Celebrate();
        // The index is a fresh variable on each pass, so each handler keeps the number of its own
        // tab.
        foreach (var (index, tab) in Tabs.Index()) PointerEvents.Of(tab).Click = _ => ShowPage(index);
        ShowPage(0);

        // Clones the whole slot with the selection mark over it, not the mark alone.
        for (var i = 0; i < 12; i++) Chosen.Parent!.Clone(Strip.Owner);
        for (var i = 0; i < 3; i++) Locked.Parent!.Clone(Prizes.Owner);
        for (var i = 1; i <= 20; i++) Log.Add($"[ffd45e]{i}.[-] {words.Story}");
        Ranking.Init(load("RankRow"), RankingRows);
    }

    /// <summary>
    /// Tuple assignments run from left to right, so Choice has its items before its value is set to
    /// the first of them.
    /// </summary>
    private void ShowWords(GalleryWords words)
    {
        Title.Text = Heading.Text = words.Title;
        (ClaimLabel.Text, OffLabel.Text, SellLabel.Text, BuyLabel.Text) = (words.Claim, words.Off, words.Sell, words.Buy);
        (TileLabel.Text, CheckLabel.Text, New.Text, Story.Text, TipText.Text) = (words.Buy, words.Check, words.New, words.Story, words.Tip);
        (Name.Placeholder, Choice.Items, Choice.Value) = (words.Name, [.. words.Stats], words.Stats[0]);
        foreach (var (tab, text) in Tabs.Zip(words.Tabs)) tab.SetLabel(text);
        foreach (var (label, text) in Stats.Zip(words.Stats)) label.Text = text;
    }

    private void Celebrate()
    {
        Fanfare.StartTweenAll();
        Damage.Add(1284, Color.Hex(Palette.Gold), staySeconds: 2);
    }

    /// <summary>
    /// Tabs and Pages must run in parallel, as one index drives both. Page 0 of four leaves the
    /// first tab On and the other three Off.
    /// </summary>
    private void ShowPage(int shown)
    {
        for (var i = 0; i < Pages.Count; i++)
        {
            Pages[i].Active = i == shown;
            Tabs[i].state = i == shown ? ButtonState.On : ButtonState.Off;
        }
    }
}

/// <summary>The gallery's reward pop-up.</summary>
public sealed class GalleryPopup : Component
{
    public TextLabel Title, Text, OkLabel;
    public SceneObject Ok, Close;
    public SceneObject[] Slots;

    public void Init(GalleryWords words)
    {
        (Title.Text, Text.Text, OkLabel.Text) = (words.Title, words.Tip, words.Ok);
        PointerEvents.Of(Ok).Click = PointerEvents.Of(Close).Click = _ => Owner.Destroy();
    }
}
