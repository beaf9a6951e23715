using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The refusals and questions of the edit window's pages, and the texts that several of them share.</summary>
public static class EditPrompts
{
    public const int EditTitle = 91;
    public const int ErrorTitle = Receiving.ErrorTitle;
    public const int NoticeTitle = Receiving.NoticeTitle;

    public const int CancelText = 3;
    public const int NotEnoughGoldText = 92;
    public const int NoCreatureText = 102;
    public const int NoMaterialPickedText = 104;

    private const int WearsEquipmentText = 4957;

    public static void Tell(int titleId, int textId) => Receiving.ShowMessage(titleId, GetData(textId));

    /// <summary>Tells the player why, when the condition holds, and hands the condition back.</summary>
    public static bool RefuseIf(bool condition, int titleId, int textId)
    {
        if (condition) Tell(titleId, textId);
        return condition;
    }

    public static void Ask(int titleId, int textId, DelegateSystemPopoupEvent onAnswer) => Ask(titleId, GetData(textId), onAnswer);

    public static void Ask(int titleId, string text, DelegateSystemPopoupEvent onAnswer) =>
        SystemPopupWindow.Instance.OpenSystemPopUp(enSystemPopupType.YesNo, GetData(titleId), text, onAnswer);

    /// <summary>A question about using creatures up, with a warning in front when they wear equipment.</summary>
    public static string WithEquipmentWarning(int textId, bool wearsEquipment) =>
        wearsEquipment ? $"{GetData(WearsEquipmentText)} \n {GetData(textId)}" : GetData(textId);
}
