/*
 * Lists each picture as a path, a size and a scene to paint, then renders the whole list in
 * parallel and hands each result to the output as a PNG. Scenes run on several threads at once, so
 * a scene must keep to the easel it is handed and change no static state. Paths must stay unique
 * across the three lists.
 */
using Lumenfold.Content.Building;
using Lumenfold.Content.Modelling;

namespace Lumenfold.Content.Pictures;

/// <summary>The pictures of the server's sample data: portraits, card headers and the diary.</summary>
public sealed class PicturesRecipe : Recipe
{
    /// <summary>
    /// Portrait only builds a closure when this table is initialised; the painting waits until
    /// Build. Each "with" makes a changed copy, so the shared figures stay as they are for other
    /// scenes.
    /// </summary>
    private static readonly (string Name, Action<Easel> Scene)[] Portraits =
    [
        ("player", Portrait(Figure.Child with { Tilt = -5 }, Palette.Teal)),
        ("neighbour", Portrait(Figure.Neighbour with { Tilt = 5 }, Palette.Sky)),
        ("bunny", Portrait(Figure.Bunny with { Tilt = -8 }, Palette.Lilac)),
        ("bear", Portrait(Figure.Bear with { Tilt = 6, Mood = Mood.Laughing }, Palette.Butter)),
        ("fox", Portrait(Figure.Fox with { Tilt = -6, Scarf = Palette.Cream }, Palette.Green)),
    ];

    /// <summary>
    /// Blossom serves here at 720 by 400 and in the diary at 512 by 512, so a change to it shows in
    /// both shapes.
    /// </summary>
    private static readonly (string Name, Action<Easel> Scene)[] Cards =
    [
        ("windmill", BuildingScenes.Windmill), ("well", BuildingScenes.WishingWell), ("balloon", BuildingScenes.Balloon),
        ("plants", CardScenes.Plants), ("chest", CardScenes.Chest),
        ("wardrobe", CardScenes.Wardrobe), ("partner", CardScenes.Partner), ("gift", CardScenes.Gift),
        ("tip", CardScenes.Tip), ("diary", DaytimeScenes.Blossom),
    ];

    /// <summary>
    /// The position gives the file its name: the first scene becomes diary/01 and the last
    /// diary/12, so inserting or moving a scene renames those after it.
    /// </summary>
    private static readonly Action<Easel>[] Diary =
    [
        DaytimeScenes.Blossom, DaytimeScenes.PaperBoat, QuietScenes.Campfire, DaytimeScenes.Picnic,
        QuietScenes.Rain, QuietScenes.Reading, QuietScenes.MoonNap, DaytimeScenes.Kite,
        DaytimeScenes.AutumnSwing, QuietScenes.Fireflies, DaytimeScenes.Balloon, QuietScenes.Snowman,
    ];

    public override void Build(ContentOutput output)
    {
        (string Path, int Width, int Height, Action<Easel> Scene)[] pictures =
        [
            .. Portraits.Select(portrait => ($"portraits/{portrait.Name}", 256, 256, portrait.Scene)),
            .. Cards.Select(card => ($"cards/{card.Name}", 720, 400, card.Scene)),
            .. Diary.Select((scene, index) => ($"diary/{index + 1:D2}", 512, 512, scene)),
        ];
        Parallel.ForEach(pictures, picture =>
            output.ServerFile($"pictures/{picture.Path}.png", Easel.Picture(picture.Width, picture.Height, picture.Scene)));
    }

    // The game cuts a portrait to a circle, so the face keeps well away from the corners.
    private static Action<Easel> Portrait(Figure figure, Color backdrop) => easel =>
    {
        easel.Wash(backdrop.Lighter(0.2f), backdrop.Lighter(0.55f));
        easel.Glow(250, 260, 280, Palette.Cream);
        easel.Scatter(22, easel.Band(0, Easel.Height), 40, () => easel.Dab(Shape.Star(0, 0, 15), Palette.Cream.WithAlpha(0.8f)));
        easel.Draw(figure, 250, 580, figure.Species == Species.Bunny ? 2.75f : 3.1f);
    };
}
