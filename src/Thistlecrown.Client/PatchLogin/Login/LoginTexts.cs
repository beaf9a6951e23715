namespace Thistlecrown.Client;

/// <summary>The texts that several steps of the login share.</summary>
internal static class LoginTexts
{
    public static string Alert => StringTableManager.GetData(91);
    public static string ConnectionTitle => StringTableManager.GetData(96);
    public static string LogonFailed => StringTableManager.GetData(97);
    public static string CannotConnect => StringTableManager.GetData(98);
    public static string AccountRestored => StringTableManager.GetData(4299);
    public static string Notice => StringTableManager.GetData(4300);
    public static string UpdateNeeded => StringTableManager.GetData(8475);
    public static string TermsTitle => StringTableManager.GetData(8485);
    public static string NewGuestTitle => StringTableManager.GetData(8655);
    public static string NewGuestQuestion => StringTableManager.GetData(8656);
    public static string SignInUnavailable => StringTableManager.GetData(90001);
}
