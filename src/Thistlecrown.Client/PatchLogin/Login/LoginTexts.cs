/*
 * Looks a text up in StringTableManager whenever its property is read and keeps nothing, so a
 * reader gets the table's present text. LogoWindow initialises the table in BuildFrame, and reads
 * must come after that.
 */
namespace Thistlecrown.Client;

/// <summary>The texts that several steps of the login share.</summary>
internal static class LoginTexts
{
    /// <summary>
    /// Alert and Notice are separate entries: this one reads GeneralText.Notice, while Notice reads
    /// GeneralText.NoticeTitle.
    /// </summary>
    public static string Alert => StringTableManager.GetData(GeneralText.Notice);
    public static string ConnectionTitle => StringTableManager.GetData(GeneralText.LoginConnection);
    public static string LogonFailed => StringTableManager.GetData(GeneralText.LogonFailed);
    public static string CannotConnect => StringTableManager.GetData(GeneralText.CannotConnect);
    public static string AccountRestored => StringTableManager.GetData(GeneralText.AccountRestored);
    public static string Notice => StringTableManager.GetData(GeneralText.NoticeTitle);
    public static string UpdateNeeded => StringTableManager.GetData(GeneralText.UpdateNeeded);
    public static string TermsTitle => StringTableManager.GetData(GeneralText.TermsAndPrivacy);
    public static string NewGuestTitle => StringTableManager.GetData(GeneralText.GuestAccount);
    public static string NewGuestQuestion => StringTableManager.GetData(GeneralText.NewGuestQuestion);
    public static string SignInUnavailable => StringTableManager.GetData(GeneralText.SignInUnavailable);
}
