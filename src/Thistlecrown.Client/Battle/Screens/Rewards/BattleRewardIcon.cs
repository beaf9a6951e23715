/*
 * Shows the picture, grade and, where there is a label, the name of a dropped item. The overload
 * with a step fills the picture through the plain one, then flies it to the counter and ends in
 * OnDestroyUI, while the plain one just leaves it on show.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The picture of a dropped item: flying to the loot counter, or still in the loot tip.</summary>
public sealed class BattleRewardIcon : Component
{
    private const float FollowUpDelay = 0.1f;
    private const float FlightSeconds = 1;

    public AtlasSprite _gradeSprite;
    public PictureSprite _iconSprite;
    public TextLabel? _iconName;

    /// <summary>How long the icon waits in each slot before it flies.</summary>
    public float[] _timedelay = [0];

    private DelegateOnceEventDone? OnLabelUpdateEvet;

    public void OpenUI(CItem itemdata, int step, DelegateOnceEventDone? onEvent)
    {
        OnLabelUpdateEvet = onEvent;
        OpenUI(itemdata);

        // A step outside the array waits 0 seconds.
        var delay = _timedelay.ElementAtOrDefault(step);
        var flight = Owner.GetOrAdd<TweenController>();
        flight.Initialize();
        // Just the tweens at odd positions are delayed. A wait of 0.5 starts them at 0.6 and sets
        // the finish time to 1.5.
        for (var i = 1; i < flight.tweener.Length; i += 2) flight.tweener[i].delay = delay + FollowUpDelay;
        flight.TweenFinishTime = delay + FlightSeconds;
        flight.AddEvent(OnDestroyUI);
        flight.StartEventAction();
        flight.StartTweenAll();
    }

    public void OpenUI(CItem itemdata)
    {
        Owner.Active = true;
        CDATA_ITEM_NEW.LoadIfEmpty();
        // Without a table row the icon shows unfilled, but a flight still runs and reports back.
        if (CDATA_ITEM_NEW.Get(itemdata.m_ItemID) is not { } row) return;

        _gradeSprite.SpriteName = UtilFunc.ItemSpriteName(row.m_iGrade);
        // Creatures have no item icon, so the creature heads are tried second.
        _iconSprite.Sprite = ResourceBundle.intance.OptionalObject<Sprite>(BUNDLELIST.TEXTURE_ICON_ITEMICON, row.m_szIconName)
            ?? UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_CREATUREHEAD, row.m_szIconName);
        if (_iconName != null) _iconName.Text = GetData(row.iItemName);
    }

    public void CloseUI() => Owner.Active = false;

    private void OnDestroyUI()
    {
        // Reports before the slot is hidden and the icon destroyed.
        OnLabelUpdateEvet?.Invoke();
        Owner.Parent!.Active = false;
        Owner.Destroy();
    }
}
