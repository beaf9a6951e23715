namespace Thistlecrown.Client;

public partial class CNetManager
{
    /// <summary>Set by a reward window, and run once by <see cref="AchieveEvent"/>.</summary>
    public Action<bool>? OnRewardRecvAchieve;

    private const int RememberedReplacements = 8;

    private BaseSender? _Sender;

    /// <summary>The answers still owed to requests that a newer one replaced while they were unanswered.</summary>
    private readonly List<Type> _OwedToReplaced = [];

    /// <summary>The record of the message whose handler runs now.</summary>
    private Type? _AnswerInHand;

    /// <summary>The frame in which the answer to a replaced request came; the notices that come with it are its own.</summary>
    private int _ReplacedAnswerFrame = -1;

    public delegate bool BoolDelegate();

    public delegate bool BoolDelegate<in T>(T packet);

    /// <summary>Tells the message name of each new request, with a record or without, however often it then has to be sent.</summary>
    public event Action<string>? RequestMade;

    /// <summary>The answer that the pending request expects; null while no request is pending.</summary>
    public Type? PendingAnswerType => _Sender?.ReceivePacketType;

    private bool IsLive => IsConnect() && Status is { IsGameConnect: true };

    /// <summary>Sends a request and keeps it, in place of any other, until an answer arrives.</summary>
    public void SendPacket<T>(BoolDelegate<T>? evt, T packet, Type receivePacketType)
    {
        RequestMade?.Invoke(evt?.Method.Name ?? typeof(T).Name);
        SendAsPending(new Sender<T>(evt, packet, receivePacketType));
    }

    public void SendPacket(BoolDelegate? evt, Type receivePacketType)
    {
        RequestMade?.Invoke(evt?.Method.Name ?? receivePacketType.Name);
        SendAsPending(new Sender(evt, receivePacketType));
    }

    /// <summary>Sends the pending request again once a lost connection is back.</summary>
    public void UpdatePacket()
    {
        if (!IsLive) CharStub.BreakOffRefresh();
        else if (CharStub.IsRefreshOwed && _Sender is not { IsRequestRefreshData: true }) RequestRefresh();
        if (_Sender == null) return;

        if (!IsLive)
        {
            _Sender.IsSend = false;
            _Sender.IsRequestRefreshData = true;
        }
        else if (!_Sender.IsSend)
        {
            SendAsPending(_Sender);
        }
    }

    /// <summary>Ends the pending request. One that was sent again may have missed notices, so the account is fetched anew.</summary>
    public void ReceivePacket(string methodName)
    {
        // The answer to a replaced request, and the notices that come with it: the newer request waits on, or a lost connection
        // would never send it again. A refusal may be the newer one's, so it ends the wait as ever.
        if (_Sender != null && _AnswerInHand is { } answer && answer != _Sender.ReceivePacketType)
        {
            if (_OwedToReplaced.Remove(answer)) _ReplacedAnswerFrame = Clock.Frame;
            if (_ReplacedAnswerFrame == Clock.Frame && !IsRefusal(answer)) return;
        }

        if (_Sender is { IsRequestRefreshData: true }) RequestRefresh();
        ShowLoading(false);
        _Sender = null;
    }

    private void RequestRefresh()
    {
        CharStub.ExpectRefresh();
        CharProxy.CharDataRefresh();
    }

    public void ShowLoading(bool active)
    {
        if (GameSceneManager.Instance.CurrentGameScene != null) GameSceneManager.Instance.ShowLoading(active);
        else if (UIControlManager.instance != null) UIControlManager.instance.ShowLoading(active);
        else ShowLogoLoading(active);
    }

    public void ShowLoadingDisconnect(bool active)
    {
        if (GameSceneManager.Instance.CurrentGameScene != null) GameSceneManager.Instance.ShowLoadingDisconnect(active);
        if (UIControlManager.instance != null) UIControlManager.instance.ShowLoading(active);
        ShowLogoLoading(active);
    }

    public void AchieveEvent()
    {
        OnRewardRecvAchieve?.Invoke(true);
        OnRewardRecvAchieve = null;
    }

    private static void ShowLogoLoading(bool active)
    {
        var logo = GameSceneManager.Instance.logoWindow;
        if (logo != null) logo.OpenLodingWindow(active);
    }

    public override void OnPacketParser(CPacketReader pkReader)
    {
        pkReader.ReadHeader();
        _AnswerInHand = MessageCatalogue.Find(pkReader.GetID()) is { FromClient: false, ArgumentTypes: [var record] } ? record : null;
        try
        {
            base.OnPacketParser(pkReader);
        }
        finally
        {
            _AnswerInHand = null;
        }
    }

    private static bool IsRefusal(Type record) => record.Name.Contains("Err", StringComparison.Ordinal);

    private void SendAsPending(BaseSender sender)
    {
        if (_Sender is { } replaced && replaced != sender)
        {
            // A request that a cut caught may have been served with its answer lost, so the one in its place fetches the account.
            sender.IsRequestRefreshData |= replaced.IsRequestRefreshData;
            if (replaced.ReceivePacketType != sender.ReceivePacketType)
            {
                if (_OwedToReplaced.Count == RememberedReplacements) _OwedToReplaced.RemoveAt(0);
                _OwedToReplaced.Add(replaced.ReceivePacketType);
            }
        }

        _Sender = sender;

        // A new socket has no session yet: the request waits for UpdatePacket, which would otherwise send it a second time.
        var waitsForSession = IsConnect() && !IsLive;

        // No answer can come for a request that never left, and the indicator would block the back key for good.
        if (!waitsForSession && !sender.SendPacket() && IsLive) _Sender = null;
        ShowLoading(_Sender != null);
    }

    /// <summary>A request that waits for its answer.</summary>
    private abstract class BaseSender(Type _ReceivePacketType)
    {
        public Type ReceivePacketType => _ReceivePacketType;

        public bool IsSend { get; set; }

        public bool IsRequestRefreshData { get; set; }

        /// <summary>False when the proxy could not send the request.</summary>
        public abstract bool SendPacket();
    }

    /// <summary>A pending request without a record.</summary>
    private sealed class Sender(BoolDelegate? _EventDelegate, Type receivePacketType) : BaseSender(receivePacketType)
    {
        public override bool SendPacket()
        {
            IsSend = _EventDelegate != null;
            return _EventDelegate?.Invoke() ?? true;
        }
    }

    /// <summary>A pending request with its record.</summary>
    private sealed class Sender<T>(BoolDelegate<T>? _EventDelegate, T _Packet, Type receivePacketType) : BaseSender(receivePacketType)
    {
        public override bool SendPacket()
        {
            IsSend = _EventDelegate != null;
            return _EventDelegate?.Invoke(_Packet) ?? true;
        }
    }
}
