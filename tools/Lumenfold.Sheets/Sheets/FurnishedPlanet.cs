/*
 * Builds the planet scene that several sheets share. Add stages the planet under daylight, places
 * the buildings that it picks from the BuildingCfg table, and then turns the whole to night or
 * winter if the look asks for it. The sheets reach the buildings through the map of ids that it
 * returns.
 */
using Lumenfold.Engine.Assets;
using Lumenfold.Module.Planet.Styling;
using Newtonsoft.Json.Linq;

namespace Lumenfold.Sheets.Sheets;

/// <summary>Stages the planet with all its buildings, in the looks that the game gives it, with no server behind it.</summary>
internal static class FurnishedPlanet
{
    /// <returns>The buildings by their ids.</returns>
    public static Dictionary<int, SceneObject> Add(Stage stage, string look)
    {
        var buildings = new Dictionary<int, SceneObject>();
        var day = stage.Add("Prefabs/Planet").Find("DAY")!;
        Illuminate(stage, Daylight.Day);
        var table = JObject.Parse(stage.Load<TextAsset>("BuildingCfg").Text)["buildings"]!;
        foreach (var row in table.Where(row => (string?)row["prefabPath"] == ""))
        {
            var building = stage.Add((string)row["name"]!);
            // A repeated id would replace the earlier building in the map, though both would stand
            // on the stage.
            buildings[(int)row["id"]!] = building;
            // The table gives position, rotation and scale as arrays of numbers, with the rotation
            // as Euler angles.
            building.Transform.SetPose(Vector(row["position"]!), Quaternion.Euler(Vector(row["rotation"]!)));
            building.Transform.LocalScale = Vector(row["scale"]!);
            // Snow on a building is set here, one by one; the planet's own winter changes wait for
            // BringWinter.
            if (look == "festive")
                SnowOn(building);
        }

        // Only these two words change the scene: "day", and also a word that is not known, keeps
        // the daylight set above.
        if (look == "night")
            BringNight(stage, day);
        else if (look == "festive")
            BringWinter(stage, day);
        // Lets a second pass with the look in place, before the caller aims its camera and takes a
        // picture.
        stage.Step(1);
        return buildings;
    }

    private static Vector3 Vector(JToken numbers) => new(numbers.ToObject<float[]>());

    /// <summary>
    /// Sets the light and the background together, so that the sky behind the planet fits the light
    /// on it.
    /// </summary>
    private static void Illuminate(Stage stage, Daylight daylight)
    {
        daylight.Shine(stage.Light);
        stage.Camera.BackgroundColor = daylight.Background;
    }

    private static void BringNight(Stage stage, SceneObject day)
    {
        var night = stage.Add("NIGHT", day.Transform);
        foreach (var (name, height) in new[] { ("star", 69.5f), ("star01", 0) })
        {
            var stars = night.Find(name)!.Transform;
            // The stars hang on the camera and so keep their place in the view wherever a sheet
            // aims it.
            stars.SetParent(stage.Camera.Transform);
            // Set after the change of parent, because these numbers are measured from the camera.
            stars.LocalPosition = new Vector3(-30.7f, height, 96.5f);
            stars.LocalEulerAngles = new Vector3(0, 90, -90);
        }

        day.Find("waiqiu")!.SetActive(false);
        day.Find("Sun")!.SetActive(false);
        // Replaces the daylight that Add began with.
        Illuminate(stage, Daylight.Night);
    }

    private static void BringWinter(Stage stage, SceneObject day)
    {
        stage.Add("Snow_prefabs", day.Transform);
        // Winter recolours the materials of the day's planet in place, with the snow added as an
        // object beneath it.
        MaterialOf("planet01").Texture = stage.Load<Texture>("Texture/chunjie_planet_color");
        MaterialOf("waiqiu").Set(ShaderProperty.TintColor, Color.White.WithAlpha(0.09f));
        MaterialOf("Sun/Atmosphere Close").Set(ShaderProperty.HaloColor, Color.Hex(0x8E8E8E));
        MaterialOf("Sun/Atmosphere Far").Set(ShaderProperty.HaloColor, Color.Hex(0x737373));
        Illuminate(stage, Daylight.Spring);

        // The path starts at the day object. A part that is missing fails here, unlike in SnowOn,
        // since the planet is expected to have all four.
        Material MaterialOf(string path) => day.Find(path)!.Get<Renderer>()!.Material!;
    }

    private static void SnowOn(SceneObject building)
    {
        Tint("Crown", 0xECECEC, 0x4AA8A2);
        Tint("Rock", 0xE7E7E7, 0x85B44F);

        // A building without this part, or whose part has no renderer or material, is left as it
        // is.
        void Tint(string part, uint top, uint bottom) => building.Find(part)?.Get<Renderer>()?.Material?
            .Set(ShaderProperty.TopColor, Color.Hex(top))
            .Set(ShaderProperty.BottomColor, Color.Hex(bottom));
    }
}
