using System.Text;

namespace Morvane.Engine;

/// <summary>Measures text without any font, by the usual widths of letters in a heavy sans-serif.</summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    private const float NarrowingPerWeightUnit = 0.00016f;

    // The fonts of the full-width scripts stop at bold; a heavier letter is thickened on both sides by
    // this much of the font size for each unit of weight, and takes up that width.
    private const float ThickeningPerWeightUnit = 0.00011f;

    public float Advance(Rune character, FontFace face)
    {
        if (LineBreaks.IsFullWidth(character))
            return 1f + 2f * MathF.Max(face.Weight - FontWeight.Bold, 0) * ThickeningPerWeightUnit;
        return HeaviestWidth(character) * (1f - (FontWeight.Black - face.Weight) * NarrowingPerWeightUnit);
    }

    private static float HeaviestWidth(Rune character) =>
        character.Value switch
        {
            ' ' => 0.2f,
            'I' or 'i' or 'j' or 'l' or 'Í' or 'í' => 0.3f,
            '.' or ',' or ':' or ';' or '!' or '\'' => 0.36f,
            'f' or 'r' or 't' or '(' or ')' or '/' or '-' or '1' => 0.44f,
            'E' or 'F' or 'J' or 'L' or 'Е' or 'Г' => 0.6f,
            'M' or 'm' or 'w' or 'М' or 'Д' or 'ж' or 'ш' or 'щ' or 'ю' or 'ы' => 0.93f,
            'W' or '%' or 'Ж' or 'Ф' or 'Ш' or 'Щ' or 'Ю' or 'Ы' => 1.06f,
            _ when Rune.IsUpper(character) => 0.74f,
            _ when Rune.IsLower(character) => 0.63f,
            _ => 0.69f,
        };
}
