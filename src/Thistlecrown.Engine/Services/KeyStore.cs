using System.Security.Cryptography;
using System.Text;

namespace Thistlecrown.Engine;

/// <summary>Protects secrets at rest with a key that lies in a file which only its owner can read.</summary>
public static class KeyStore
{
    private const string Mark = "protected:";
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;

    // Serves for this run when the folder would not take it.
    private static byte[]? madeKey;

    public static string Protect(string text)
    {
        var plain = Encoding.UTF8.GetBytes(text);
        var box = new byte[NonceSize + TagSize + plain.Length];
        RandomNumberGenerator.Fill(box.AsSpan(0, NonceSize));

        using var cipher = new AesGcm(Key(), TagSize);
        cipher.Encrypt(box.AsSpan(0, NonceSize), plain, box.AsSpan(NonceSize + TagSize), box.AsSpan(NonceSize, TagSize));
        return Mark + Convert.ToBase64String(box);
    }

    /// <summary>The text that was protected. One that never was comes back as it is; one that can't be opened comes back empty.</summary>
    public static string Unprotect(string stored)
    {
        if (!stored.StartsWith(Mark, StringComparison.Ordinal)) return stored;
        try
        {
            var box = Convert.FromBase64String(stored[Mark.Length..]);
            var secret = box.AsSpan(NonceSize + TagSize);
            var plain = new byte[secret.Length];
            using var cipher = new AesGcm(Key(), TagSize);
            cipher.Decrypt(box.AsSpan(0, NonceSize), secret, box.AsSpan(NonceSize, TagSize), plain);
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception exception) when (exception is FormatException or ArgumentException or CryptographicException)
        {
            Log.Error("A protected value is damaged, or its key is gone.");
            return "";
        }
    }

    private static byte[] Key()
    {
        var path = DataFolder.FileIn("keys", "device");
        var stored = DataFolder.ReadWhole(path);
        if (stored is { Length: KeySize }) return stored;

        madeKey ??= RandomNumberGenerator.GetBytes(KeySize);
        // A key that merely can't be read just now still guards what was saved with it.
        if (stored is not null || !File.Exists(path)) DataFolder.WriteWhole(path, madeKey);
        return madeKey;
    }
}
