/*
 * Holds one code with a field for each language, and reads or writes the field that a Language
 * value selects. Localize and SetText check the range, then both go through TextOf, so one switch
 * serves both directions.
 */
using static Morvane.LocalizationService;

namespace Morvane;

/// <summary>One text in every language.</summary>
public sealed class LocalizationElement
{
    public string code = "";
    public string textEN_US = "";
    public string textZHT = "";
    public string textPL = "";
    public string textDE = "";
    public string textFR = "";
    public string textES = "";
    public string textPTBR = "";
    public string textKO = "";
    public string textRU = "";
    public string textJA = "";
    public string textIT = "";
    public string textZHS = "";

    /// <summary>
    /// None and numbers outside the enum give an empty text. Without the check they would reach the
    /// default case of TextOf and show English.
    /// </summary>
    public string Localize(Language language) =>
        language is >= Language.en_US and < Language.None ? TextOf(language) : "";

    public void SetText(Language language, string text)
    {
        // The same check keeps an out-of-range language from overwriting the English text.
        if (language is >= Language.en_US and < Language.None)
            TextOf(language) = text;
    }

    /// <summary>
    /// Returns a reference to the field itself, which is what lets SetText assign through the call.
    /// </summary>
    private ref string TextOf(Language language)
    {
        switch (language)
        {
            case Language.PL:
                return ref textPL;
            case Language.DE:
                return ref textDE;
            case Language.FR:
                return ref textFR;
            case Language.ES:
                return ref textES;
            case Language.PTBR:
                return ref textPTBR;
            case Language.ZHT:
                return ref textZHT;
            case Language.KO:
                return ref textKO;
            case Language.RU:
                return ref textRU;
            case Language.JA:
                return ref textJA;
            case Language.IT:
                return ref textIT;
            case Language.ZHS:
                return ref textZHS;
            default:
                return ref textEN_US;
        }
    }
}
