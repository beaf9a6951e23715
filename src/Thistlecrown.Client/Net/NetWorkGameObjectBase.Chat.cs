namespace Thistlecrown.Client;

// The chat's flood control. It lives on the network's object, so that a punishment goes on across scenes.
public partial class NetWorkGameObjectBase
{
    /// <summary>What each frame adds to a counting window, whatever the frame's length.</summary>
    private const float ChatStepPerFrame = 0.02f;

    private const float ReleaseStepSeconds = 5f;
    private const uint ReleaseStep = 5;

    [RunTime] public bool IsChatStopTime;
    [RunTime] public float chatControlTime;
    [RunTime] public uint chatInputCount;

    private Routine? releaseChat;

    /// <summary>The punishment's seconds still to go.</summary>
    public uint chatFloodTime { get; set; }

    /// <summary>Counts a message that the chat sent; the one that reaches the limit has gone when input stops.</summary>
    public void StartChatting()
    {
        IsChatStopTime = true;
        if (chatControlTime >= GameRule.ChatControlTime) return;

        chatInputCount++;
        if (FixedConstants.Of(_enConstant.Chat_Flood_Control_Value) <= chatInputCount) StopInputChatting();
    }

    /// <summary>Advances the counting window by one frame's step.</summary>
    public void UpdateChatting()
    {
        if (!IsChatStopTime) return;

        chatControlTime += ChatStepPerFrame;
        if (chatControlTime >= GameRule.ChatControlTime) InitChatTime();
    }

    /// <summary>Stops chat input and starts the whole punishment again.</summary>
    public void StopInputChatting()
    {
        InitChatTime();
        GameSceneManager.Instance.chatState = enChatState.InputStopChatting;
        Stop(releaseChat);
        releaseChat = Run(IEReleaseChat());
    }

    public void InitChatTime()
    {
        IsChatStopTime = false;
        chatControlTime = 0;
        chatInputCount = 0;
    }

    private IEnumerator<Wait> IEReleaseChat()
    {
        for (chatFloodTime = GameRule.PunishmentTime; chatFloodTime > 0; chatFloodTime -= Math.Min(chatFloodTime, ReleaseStep))
            yield return Wait.Seconds(ReleaseStepSeconds);

        InitChatTime();
        GameSceneManager.Instance.chatState = enChatState.None;
    }
}
