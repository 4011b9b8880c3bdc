using SkiaSharp;

namespace Velmora.Tools.ArtGen;

/// <summary>Colour filters that recolour a finished drawing, so one drawing serves several colourings.</summary>
static class Tint
{
    /// <summary>
    /// Turns every hue by <paramref name="degrees"/> (keeping brightness), then scales the saturation and the
    /// brightness; alpha is kept.
    /// </summary>
    public static SKColorFilter Hue(float degrees, float saturation = 1, float brightness = 1)
    {
        float a = degrees * MathF.PI / 180, cos = MathF.Cos(a), sin = MathF.Sin(a);
        const float r = 0.213f, g = 0.715f, b = 0.072f;
        float[,] hue =
        {
            { r + cos * (1 - r) + sin * -r, g + cos * -g + sin * -g, b + cos * -b + sin * (1 - b) },
            { r + cos * -r + sin * 0.143f, g + cos * (1 - g) + sin * 0.140f, b + cos * -b + sin * -0.283f },
            { r + cos * -r + sin * -(1 - r), g + cos * -g + sin * g, b + cos * (1 - b) + sin * b },
        };
        var matrix = new float[20];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                // The hue turn after the saturation, which mixes each channel towards the pixel's luminance.
                float mixed = 0;
                for (int k = 0; k < 3; k++)
                    mixed += hue[row, k] * ((k == col ? saturation : 0) + (col == 0 ? r : col == 1 ? g : b) * (1 - saturation));
                matrix[row * 5 + col] = MathF.Round(mixed * brightness, 4);
            }
        matrix[18] = 1;
        return SKColorFilter.CreateColorMatrix(matrix);
    }

    /// <summary>Multiplies every pixel by a colour: a cast for greys, which a hue turn leaves grey.</summary>
    public static SKColorFilter Cast(SKColor colour) => SKColorFilter.CreateLighting(colour, SKColors.Black);
}
