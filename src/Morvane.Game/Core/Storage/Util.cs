/*
 * Turns an object into scrambled JSON text and back. The pass phrase is first mixed with the
 * digits, and the result is the key for the text; XOR undoes itself, so both directions use the
 * same method and must get the same phrase and digits.
 */
using System.Text.Json;

namespace Morvane;

/// <summary>The scrambling of the save files.</summary>
public static class Util
{
    public static string SerializeAndEncrypt(object? obj, string key, string digits) =>
        XOREncryptOrDecrypt(SaveJson.Write(obj), XOREncryptOrDecrypt(key, digits));

    /// <returns>Null when the data is empty or does not unscramble to JSON.</returns>
    public static object? DeserializeAndDecrypt(string? data, string key, string digits)
    {
        if (string.IsNullOrEmpty(data))
            return null;

        try
        {
            return SaveJson.Read(XOREncryptOrDecrypt(data, XOREncryptOrDecrypt(key, digits)));
        }
        catch (Exception exception)
            when (exception is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>
    /// The key repeats along the text: with 3 digits, character 3 meets digit 0 again. It must not
    /// be empty unless the text is.
    /// </summary>
    public static string XOREncryptOrDecrypt(string text, string key)
    {
        var result = text.ToCharArray();
        for (var i = 0; i < result.Length; i++)
            result[i] ^= key[i % key.Length];
        return new string(result);
    }
}
