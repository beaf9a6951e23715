using System.Runtime.CompilerServices;

namespace Thistlecrown.Client;

/// <summary>Receives a server's answer. A window puts one into a handler's slot just before it sends its request.</summary>
public delegate void DelegateServerRecv<in T>(T answer);

/// <summary>
/// The steps that all receive handlers share: end the pending request, hand the answer on, or show the failure.
/// Those that usually come last return true, which is what a handler returns.
/// </summary>
public static class Receiving
{
    public const string UnknownError = "ERROR_SERVER_MESSAGE";

    public static UserInfo Account => UserInfo.Instance;

    /// <summary>For answers to the pending request; not for notices, nor for answers to requests sent straight through a proxy.</summary>
    public static bool EndRequest([CallerMemberName] string handler = "")
    {
        CNetManager.Instance.ReceivePacket(handler);
        return true;
    }

    /// <summary>Hands the answer to whoever waits for it; the slot stays filled.</summary>
    public static bool HandOn<T>(DelegateServerRecv<T>? slot, T answer)
    {
        slot?.Invoke(answer);
        return true;
    }

    /// <summary>Hands the answer to whoever waits for it, then empties the slot.</summary>
    public static bool HandOnOnce<T>(ref DelegateServerRecv<T>? slot, T answer)
    {
        slot?.Invoke(answer);
        slot = null;
        return true;
    }

    public static bool HandOnOnce(ref DelegateOnceEventDone? slot)
    {
        slot?.Invoke();
        slot = null;
        return true;
    }

    /// <summary>Gives a result to the running battle; false when there is none.</summary>
    public static bool HandToBattle<T>(T result)
    {
        if (InGameBase.Current is not { } battle) return false;

        battle.RecvGameResult(result);
        return true;
    }

    /// <summary>Gives a result to the running battle, tells it that its report went through and disarms its error callback.</summary>
    public static bool FinishBattle<TResult, TError>(
        TResult result, ref DelegateOnceEventDone? onResult, ref DelegateServerRecv<TError>? onError)
    {
        if (!HandToBattle(result)) return true;

        HandOnOnce(ref onResult);
        onError = null;
        return true;
    }

    public static string TextOf([TextId] int id) => StringTableManager.GetData(id);

    /// <summary>An error code is also the id of its text.</summary>
    public static string TextOf(Enum code) => TextOf(Convert.ToInt32(code));

    public static string TextOr(int id, string fallback = UnknownError) => TextOf(id) is { Length: > 0 } text ? text : fallback;

    public static string TextOr(Enum code, string fallback = UnknownError) => TextOr(Convert.ToInt32(code), fallback);

    /// <summary>Shows a failure in the server's colour.</summary>
    public static bool ShowError(int title, string text, DelegateSystemPopoupEvent? onClose = null)
    {
        var box = SystemPopupWindow.Instance;
        if (box != null) box.OpenSystemServerPopup(enSystemPopupType.Ok, TextOf(title), text, onClose);
        return true;
    }

    public static bool ShowMessage(int title, string text)
    {
        var box = SystemPopupWindow.Instance;
        if (box != null) box.SetSystemPopup(enSystemPopupType.Ok, TextOf(title), text);
        return true;
    }

    /// <summary>Shows a message that no later one replaces; closing it ends the game.</summary>
    public static void ShowAndQuit(string title, string text)
    {
        var box = SystemPopupWindow.Instance;
        if (box != null) box.OpenSystemCheckPopup(enSystemPopupType.Ok, title, text, QuitApplication);
    }

    public static void QuitApplication(enSystemMessageFlag flag) => App.Quit();

    public static void MarkGameConnected()
    {
        if (NetWorkGameObjectBase.Instance != null) NetWorkGameObjectBase.Instance.IsGameConnect = true;
    }

    /// <summary>Stops all network work for good, so that the coming loss of the connection starts no reconnect.</summary>
    public static void ForbidReconnect()
    {
        if (NetWorkGameObjectBase.Instance != null) NetWorkGameObjectBase.Instance.ConnectionState = enInternetConnect.TryQuit;
    }
}
