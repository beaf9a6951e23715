/*
 * Deals five pairs of cards and lets the player turn two at a time until all are matched, then
 * deals again. CreateCardItems gives each card two callbacks: OnTouchCard says whether it may
 * open, and OnResultOpenCard judges it once it has. Both share _selectedCardCount and
 * _selectedCardIndex, which describe the current turn until EndTurn clears them. ShowNextButton
 * replaces the download label with the buttons for the next scene and the server choice.
 */
namespace Thistlecrown.Client;

/// <summary>The game of pairs that passes the time during a download.</summary>
public sealed class CardGameUI : UIWindow
{
    public const string TemplatePath = "Prefabs/CardGame/CardGameUI";
    public const int CardCount = 10;

    private const int NoCard = -1;
    private const int PairPoints = 10;
    private const int MissPoints = 2;
    private const int ShuffleRange = 1000;
    private const float MissSeconds = 0.2f;
    private const float NewDealSeconds = 0.5f;

    public SceneObject[] _positionTrans;
    public TextLabel _uiScoreLabel;
    public SceneObject _uiNextSceneButton;
    public SceneObject _uiTextLabelObject;
    public SceneObject _uiBlackBgObject;
    public TextLabel _uiVersionLabel;
    public ServerSelectWindow m_ServerSelect;
    public SceneObject m_ServerChangeButton;
    public TextLabel m_ServerChangeLabel;
    public SceneObject m_DownLoadingLabel;
    public TextLabel m_TitleLabel;
    public TextLabel m_TapLabel;

    /// <summary>
    /// Each number stands for a pair and appears twice. The length has to agree with CardCount,
    /// which OnResultOpenCard uses to tell that the deal is finished.
    /// </summary>
    private readonly int[] _cardNumbers = [1, 1, 2, 2, 3, 3, 4, 4, 5, 5];
    private readonly List<CardItem> _cardItems = [];
    /// <summary>
    /// Cards allowed to open in this turn, from 0 to 2.
    /// </summary>
    private int _selectedCardCount;
    /// <summary>
    /// The pair number of the turn's first card, not its place on the table; NoCard while none has
    /// been judged.
    /// </summary>
    private int _selectedCardIndex = NoCard;
    private int _scorePoint;

    public override void OpenUI()
    {
        SoundManager.Instance.LoadSoundBGMOnBuildPlay("Loading_BGM", IsLoop: true, startPlayeDelay: 1f);
        (m_TitleLabel.Text, m_TapLabel.Text) = (PatchWords.FindThePairs, PatchWords.TapToPlay);
        if (m_DownLoadingLabel.TryGet<TextLabel>(out var downloading)) downloading.Text = PatchWords.Downloading;
        CreateCardItems();
        base.OpenUI();
    }

    public void ShowNextButton()
    {
        (m_DownLoadingLabel.Active, _uiNextSceneButton.Active) = (false, true);
        m_ServerSelect.ServerChangeBtnLabelSetting();
        m_ServerChangeButton.Active = true;
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(_uiNextSceneButton).Click = OnNextSceneEvent;
        PointerEvents.Of(_uiTextLabelObject).Click = OnOpenCards;
        PointerEvents.Of(m_ServerChangeButton).Click = OnServerChange;
        (m_ServerChangeButton.Active, _uiNextSceneButton.Active, m_DownLoadingLabel.Active) = (false, false, true);
    }

    protected override void OnActivated() => _uiVersionLabel.Owner.Active = false;

    private static void OnNextSceneEvent(SceneObject button) => Scenes.Load(nameof(EnumGameScene.LoginScene));

    private void OnServerChange(SceneObject button) => m_ServerSelect.Owner.Active = true;

    private void CreateCardItems()
    {
        // Must come before the cards are made, since they take their numbers from the mixed array.
        RandomCardMix();
        (_uiTextLabelObject.Active, _uiBlackBgObject.Active, _uiNextSceneButton.Active) = (true, false, false);
        // Adds nothing, but writes the present score into the label.
        AddScore(0);
        // Zip stops at the shorter list, so there must be as many slots as numbers for all the
        // pairs to be dealt.
        foreach (var (slot, number) in _positionTrans.Zip(_cardNumbers))
        {
            var card = UIResourceMgr.InstantiatePrefab(CardItem.TemplatePath, slot)!.Get<CardItem>()!;
            card.Init(number, OnTouchCard, OnResultOpenCard);
            card.Close();
            _cardItems.Add(card);
        }
    }

    private void RandomCardMix()
    {
        for (var i = _cardNumbers.Length - 1; i >= 0; i--)
        {
            // Swaps place i with a random place from 0 to i, which then stays fixed. At i = 9 a
            // draw of 537 gives 537 % 10 = 7, so places 9 and 7 change; at i = 0 the card swaps
            // with itself.
            UtilFunc.Swap(ref _cardNumbers[i], ref _cardNumbers[Dice.Range(0, ShuffleRange) % (i + 1)]);
        }
    }

    private void OnOpenCards(SceneObject button)
    {
        (_uiBlackBgObject.Active, _uiTextLabelObject.Active) = (true, false);
        foreach (var card in _cardItems) card.Open();
        SoundManager.Instance.LoadSoundFXOnBuildPlay("Game_Start");
    }

    private enCardState OnTouchCard(int number)
    {
        // A third card has to wait until EndTurn, which also blocks touches while a missed pair is
        // still showing.
        if (_selectedCardCount >= 2) return enCardState.Wait;

        _selectedCardCount++;
        SoundManager.Instance.LoadSoundFXOnBuildPlay("Card_Open");
        return enCardState.Open;
    }

    /// <summary>
    /// The first card of a turn is only remembered. The second is compared with it by pair number,
    /// and the result is returned to the card that asked.
    /// </summary>
    private enCardState OnResultOpenCard(int number)
    {
        if (_selectedCardIndex == NoCard)
        {
            _selectedCardIndex = number;
            return enCardState.None;
        }

        if (number != _selectedCardIndex)
        {
            AddScore(-MissPoints);
            // The turn is not ended here: IECloseCard still needs the first card's number after
            // its pause.
            Run(IECloseCard(number));
            return enCardState.Fail;
        }

        // Both cards of the pair carry this number, so one pass marks the two of them.
        foreach (var card in _cardItems.Where(card => card.cardIndex == number)) card.DirectingSuccessCard();
        // When all ten cards are open, the new deal comes after half a second, which leaves the
        // last pair in view.
        if (_cardItems.Count(card => card.IsOpendCard) >= CardCount) After(NewDealSeconds, InvokeSuccessGame);
        EndTurn();
        AddScore(PairPoints);
        SoundManager.Instance.LoadSoundFXOnBuildPlay("Card_Match");
        return enCardState.Success;
    }

    private IEnumerator<Wait> IECloseCard(int number)
    {
        yield return Wait.Seconds(MissSeconds);
        // Has to run before EndTurn, which would replace the first card's number with NoCard.
        foreach (var card in _cardItems) card.ReverseCard(number, _selectedCardIndex);
        EndTurn();
    }

    /// <summary>
    /// Gives the existing cards new numbers instead of making new ones; the score carries over into
    /// the next deal.
    /// </summary>
    private void InvokeSuccessGame()
    {
        RandomCardMix();
        foreach (var (card, number) in _cardItems.Zip(_cardNumbers)) card.ResetCard(number);
    }

    private void EndTurn() => (_selectedCardCount, _selectedCardIndex) = (0, NoCard);

    private void AddScore(int points)
    {
        // The score does not fall below zero: a miss at 10 leaves 8, and a miss at 0 leaves 0.
        _scorePoint = Math.Max(0, _scorePoint + points);
        _uiScoreLabel.Text = $"SCORE: {_scorePoint}";
    }
}
