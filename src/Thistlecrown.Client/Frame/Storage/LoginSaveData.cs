namespace Thistlecrown.Client;

/// <summary>A saved login. The token is never stored, so a loaded record has none.</summary>
public record struct LoginSaveData(_enAccessMethod enAccessMethod, string LoginID, string AccessToken);
