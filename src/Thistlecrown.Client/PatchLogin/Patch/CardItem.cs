/*
 * Deals a card by its number, lets a click ask the game whether it may open, and starts the flip
 * when the answer is Open. Two delegates link card and game: one is asked before the flip, the
 * other gets the card's number from OnFinish. The Init that takes a number has to come first,
 * because it stores both.
 */
namespace Thistlecrown.Client;

/// <summary>The game's answer to a card that asks to open, or has opened.</summary>
public enum enCardState { None, Close, Success, Fail, Wait, Open }

/// <summary>Tells the game of a card by its number.</summary>
public delegate enCardState DelegateCardOpen(int number);

/// <summary>One card of the game of pairs.</summary>
public sealed class CardItem : Component
{
    public const string TemplatePath = "Prefabs/CardGame/CardItem";

    /// <summary>The side with the picture.</summary>
    public SceneObject _cardBackGO;

    /// <summary>The side that shows while the card is closed.</summary>
    public SceneObject _cardForwardGO;

    public AtlasSprite _IconSprite;
    public UITweener _tweenAlpha;
    public UITweener _tweenPosition;
    public SceneObject effectFilpCard;
    public SceneObject effectSuccessCard;
    public TweenController _tweenController;

    private DelegateCardOpen? OnOpenRecvCardEvent;
    private DelegateCardOpen? OnResultOpendCard;

    public int cardIndex { get; private set; }
    public bool IsOpendCard { get; private set; }

    public void Init(int number, DelegateCardOpen onOpen, DelegateCardOpen onResult)
    {
        (OnOpenRecvCardEvent, OnResultOpendCard) = (onOpen, onResult);
        Init();
        Deal(number);
    }

    /// <summary>Turns the card face down.</summary>
    public void Init()
    {
        IsOpendCard = false;
        _cardForwardGO.LocalRotation = Quaternion.Identity;
        (_cardForwardGO.Active, _cardBackGO.Active, _IconSprite.Owner.Active) = (true, false, true);
    }

    /// <summary>
    /// Deals again with the delegates of the earlier Init. Open here shows the card's object; it
    /// doesn't flip the card.
    /// </summary>
    public void ResetCard(int number)
    {
        Init();
        Open();
        Deal(number);
    }

    public void ReverseCard(int current, int selected)
    {
        // Compares numbers, not objects: called with 3 and 5, a card that holds either one turns
        // face down, and a card that holds 4 stays as it is.
        if (cardIndex == current || cardIndex == selected) Init();
    }

    public void Open() => Owner.Active = true;

    public void Close() => Owner.Active = false;

    public void DirectingSuccessCard() => effectSuccessCard.Active = true;

    public void TurnOnOffBoxCollider(bool isOn)
    {
        if (Owner.TryGet<HitBox>(out var box)) box.Enabled = isOn;
    }

    /// <summary>Half-way through the flip, when the card stands on its edge.</summary>
    public void OnNextCard()
    {
        (_cardForwardGO.Active, _cardBackGO.Active) = (false, true);
        _tweenController.OnNext();
    }

    public void OnFinish() => OnResultOpendCard?.Invoke(cardIndex);

    protected override void OnCreated() => PointerEvents.Of(Owner).Click = OpenCard;

    private void Deal(int number)
    {
        cardIndex = number;
        // The zero is fixed text, not padding: 3 gives "thumbnail03" and 12 would give
        // "thumbnail012".
        _IconSprite.SpriteName = $"thumbnail0{number}";
        ResetPositionDirecting();
    }

    private void ResetPositionDirecting()
    {
        effectFilpCard.Active = effectSuccessCard.Active = false;
        foreach (var tween in (UITweener[])[_tweenAlpha, _tweenPosition])
        {
            tween.Enabled = true;
            tween.ResetToBeginning();
        }
        TurnOnOffBoxCollider(true);
    }

    private void OpenCard(SceneObject card)
    {
        // An open card returns before the game is asked. Without a delegate the answer is null,
        // which isn't Open, so the click is ignored.
        if (IsOpendCard || OnOpenRecvCardEvent?.Invoke(cardIndex) != enCardState.Open) return;

        // Set before the tweens start, so that a second click during the flip is ignored.
        IsOpendCard = true;
        effectFilpCard.Active = true;
        _tweenController.StartStepTween();
        _tweenController.StartEventAction();
    }
}
