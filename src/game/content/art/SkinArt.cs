/*
 * Draws a character in layers on one canvas: an optional cape, the body, the head with its
 * headwear, then the outline. Draw takes the colours from a random source made from the row's id
 * and name, and HeadwearOf picks the headwear from words in the name. Later layers cover earlier
 * ones, so the order of the calls in Draw, Body and Head is part of the picture.
 */
using Korvane.Data;
using Korvane.Engine;
using Korvane.Engine.Media;
using static Korvane.Content.ArtStyle;

namespace Korvane.Content;

/// <summary>Draws a skin row: a small character whose headwear follows its name and whose colours follow the row.</summary>
internal static class SkinArt
{
    private enum EHeadwear
    {
        Hair,
        LongHair,
        WizardHat,
        Helmet,
        Hood,
        Mask,
        Bandana,
        Circlet,
    }

    /// <summary>
    /// Searched from the top, and the first word found anywhere in the name wins, wherever it
    /// stands there. A name with both 魔法 and きし gets the wizard hat, because 魔法 is listed earlier.
    /// </summary>
    private static readonly (string Word, EHeadwear Headwear)[] t_words =
    [
        ("魔法", EHeadwear.WizardHat), ("まじゅつ", EHeadwear.WizardHat), ("賢者", EHeadwear.WizardHat),
        ("きし", EHeadwear.Helmet), ("騎士", EHeadwear.Helmet), ("さむらい", EHeadwear.Helmet),
        ("そうりょ", EHeadwear.Hood), ("かりうど", EHeadwear.Hood), ("にんじゃ", EHeadwear.Mask),
        ("とうぞく", EHeadwear.Bandana), ("おどりこ", EHeadwear.LongHair), ("ゆうしゃ", EHeadwear.Circlet),
    ];

    private static readonly Color[] t_skinTones =
    [
        Color.FromRgba(255, 214, 180), Color.FromRgba(238, 188, 150), Color.FromRgba(198, 142, 104), Color.FromRgba(250, 226, 204),
    ];

    public static Texture2D Draw(SkinContext.Param row)
    {
        // The draws happen in a fixed order: skin tone, hair hue, saturation and value, outfit
        // hue, then the headwear if no word matched. Adding or moving a draw changes the values
        // that later ones get, and so the look of existing skins.
        var random = new ArtRandom("skin", row.Id, row.Name);
        // Only the helmet uses this palette, so helmets have the metal of class 0 on every skin.
        var palette = RarityPalette.For(0);
        var canvas = new PixelCanvas(Size, Size);
        var skin = t_skinTones[random.Next(t_skinTones.Length)];
        var hair = ArtColor.Hsv(random.NextFloat(), random.Range(0.3f, 0.8f), random.Range(0.35f, 0.9f));
        var outfit = ArtColor.Hsv(random.NextFloat(), 0.6f, 0.8f);
        var headwear = HeadwearOf(row.Name, random);
        if (headwear == EHeadwear.Circlet || row.Name.Contains("黒", StringComparison.Ordinal))
        {
            // The cape goes down before the body, which hides its middle. It widens from columns 9
            // to 23 at the shoulders to 6 to 26 at the hem, so its sides stay visible.
            canvas.Polygon(ArtColor.Shade(outfit, 0.55f), V(9f, 16f), V(23f, 16f), V(26f, 29f), V(6f, 29f));
        }
        // A name with 黒 darkens only the torso and sleeves; boots, belt, cape and headwear keep
        // shades of the outfit colour.
        Body(canvas, skin, outfit, row.Name.Contains("黒", StringComparison.Ordinal) ? Color.FromRgba(60, 60, 76) : outfit);
        Head(canvas, skin, hair, headwear, outfit, palette);
        canvas.Outline(ArtColor.Ink);
        return canvas.ToTexture($"skin_{row.Id}");
    }

    private static EHeadwear HeadwearOf(string name, ArtRandom random)
    {
        foreach (var (word, headwear) in t_words)
        {
            if (name.Contains(word, StringComparison.Ordinal))
            {
                return headwear;
            }
        }
        // Reached only when no word matches, so names with a listed word use one random draw
        // fewer.
        return random.Next(2) == 0 ? EHeadwear.Hair : EHeadwear.LongHair;
    }

    private static void Body(PixelCanvas canvas, Color skin, Color outfit, Color torso)
    {
        var shade = ArtColor.Shade(torso, 0.75f);
        canvas.Rect(11, 26, 4, 4, ArtColor.Shade(outfit, 0.5f));
        canvas.Rect(17, 26, 4, 4, ArtColor.Shade(outfit, 0.5f));
        canvas.Polygon(torso, V(11f, 17f), V(21f, 17f), V(22.5f, 27f), V(9.5f, 27f));
        // The right half is painted again in the darker shade, as is the right sleeve below, so
        // the light seems to come from the left.
        canvas.Polygon(shade, V(16f, 17f), V(21f, 17f), V(22.5f, 27f), V(16f, 27f));
        canvas.Rect(10, 22, 12, 1, ArtColor.Shade(outfit, 0.45f));
        canvas.Rect(7, 18, 3, 7, torso);
        canvas.Rect(22, 18, 3, 7, shade);
        // The hands cover the last sleeve row, 24, and add row 25 below it.
        canvas.Rect(7, 24, 3, 2, skin);
        canvas.Rect(22, 24, 3, 2, skin);
    }

    private static void Head(PixelCanvas canvas, Color skin, Color hair, EHeadwear headwear, Color outfit, RarityPalette palette)
    {
        if (headwear == EHeadwear.LongHair)
        {
            // Long hair is a block behind the face: the head ellipse painted next covers its
            // middle and leaves the sides and the ends below. The fringe comes from the default
            // case of the switch.
            canvas.Rect(8, 8, 16, 12, hair);
        }
        canvas.Ellipse(16f, 11f, 7f, 7f, skin);
        canvas.Rect(12, 11, 2, 3, ArtColor.Ink);
        canvas.Rect(18, 11, 2, 3, ArtColor.Ink);
        canvas.Rect(12, 11, 1, 1, Color.White);
        canvas.Rect(18, 11, 1, 1, Color.White);
        canvas.Rect(15, 15, 2, 1, ArtColor.Shade(skin, 0.7f));
        switch (headwear)
        {
            case EHeadwear.WizardHat:
                // The point lies above the canvas, so the hat is cut off at row 0 and has no
                // outline there.
                canvas.Polygon(outfit, V(16f, -1f), V(25f, 8f), V(7f, 8f));
                canvas.Rect(5, 7, 22, 2, ArtColor.Shade(outfit, 0.7f));
                canvas.Ellipse(19f, 3f, 1.2f, 1.2f, Color.FromRgba(255, 230, 110));
                break;
            case EHeadwear.Helmet:
                canvas.Ellipse(16f, 8f, 8f, 5f, palette.MetalLight);
                canvas.Rect(8, 8, 16, 2, palette.Metal);
                canvas.Rect(15, 1, 2, 4, Color.FromRgba(220, 60, 60));
                break;
            case EHeadwear.Hood:
                canvas.Ellipse(16f, 8f, 8.5f, 5.5f, outfit);
                canvas.Rect(8, 8, 2, 9, outfit);
                canvas.Rect(22, 8, 2, 9, outfit);
                break;
            case EHeadwear.Mask:
                canvas.Ellipse(16f, 7.5f, 7.5f, 4.5f, Color.FromRgba(52, 52, 70));
                // The cloth starts at row 14, right below the eyes, which end at row 13, and
                // covers the mouth on row 15.
                canvas.Rect(9, 14, 14, 4, Color.FromRgba(52, 52, 70));
                break;
            case EHeadwear.Bandana:
                canvas.Ellipse(16f, 7f, 7.5f, 4f, hair);
                canvas.Rect(9, 7, 14, 2, outfit);
                canvas.Rect(23, 8, 3, 2, outfit);
                break;
            case EHeadwear.Circlet:
                canvas.Ellipse(16f, 6.5f, 7.5f, 4f, hair);
                canvas.Rect(9, 8, 14, 1, Color.FromRgba(250, 200, 70));
                canvas.Rect(15, 7, 2, 2, Color.FromRgba(80, 200, 255));
                break;
            default:
                canvas.Ellipse(16f, 6.5f, 7.5f, 4.5f, hair);
                canvas.Rect(9, 7, 3, 4, hair);
                break;
        }
    }
}
