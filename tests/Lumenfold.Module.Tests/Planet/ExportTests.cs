/*
 * Exports the children of a detached object with ChildTransformExporter and compares the JSON text
 * exactly, first without children and then with two.
 */
using Lumenfold.Module.Planet.Authoring;

namespace Lumenfold.Module.Tests.Planet;

public sealed class ExportTests
{
    [Fact]
    public void Children_are_exported_as_a_building_table_with_rounded_numbers_and_escaped_names()
    {
        var root = SceneObject.Detached("Root");
        var exporter = root.Add(new ChildTransformExporter { startId = 100, category = 2, subCategory = 3 });
        exporter.Export();
        Assert.Equal("""{"buildings":[]}""", exporter.jsonResult);

        root.CreateChild("石\"\\\n").Transform.LocalPosition = new Vector3(1.23456f, -0.0001f, -2.5f);
        root.CreateChild("b").Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        exporter.Export();

        // Ids count up from startId, 100 and then 101. Numbers keep at most three decimals:
        // 1.23456 becomes 1.235, and -0.0001 becomes -0 because the sign survives the rounding.
        Assert.Equal(
            """
            {"buildings":[{"id":100,"name":"石\"\\\n","category":2,"subCategory":3,"prefabPath":"",
            "position":[1.235,-0,-2.5],"rotation":[0,0,0],"scale":[1,1,1]},{"id":101,"name":"b","category":2,"subCategory":3,
            "prefabPath":"","position":[0,0,0],"rotation":[0,90,0],"scale":[1,1,1]}]}
            """.ReplaceLineEndings(""),
            exporter.LastJson);
    }
}
