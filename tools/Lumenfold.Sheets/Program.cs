/*
 * Draws one chosen sheet from the command line and writes it as a picture. Main finds the sheets
 * by reflection, picks one by name and hands it to Render, which sets up an offscreen window, a
 * world and a renderer and lets the sheet fill the cells. The exit code is 0 for success, 2 for a
 * wrong call and 1 for a failure that is reported by its message alone.
 */
using Lumenfold.Desktop.Windowing;
using Lumenfold.Rendering;

namespace Lumenfold.Sheets;

/// <summary>Renders a contact sheet of the built content with the game's own renderer.</summary>
internal static class Program
{
    private static int Main(string[] arguments)
    {
        // A new sheet needs a constructor without parameters and a name of its own, since
        // ToDictionary throws on a repeated key.
        var sheets = typeof(Sheet).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Sheet)) && !type.IsAbstract)
            .Select(type => (Sheet)Activator.CreateInstance(type)!)
            .ToDictionary(sheet => sheet.Name);
        if (arguments is not [var output, var name, .. var rest] || !sheets.TryGetValue(name, out var chosen))
        {
            Console.Error.WriteLine($"Usage: OUTPUT.png|.jpg {string.Join('|', sheets.Keys.Order())} [ARGUMENTS]");
            return 2;
        }

        var data = Directory.CreateTempSubdirectory("lumenfold-sheet-");
        try
        {
            // Render has disposed the world before it returns, so its data folder is no longer in
            // use when it is deleted below.
            Render(chosen, rest, data.FullName).Save(Path.GetFullPath(output));
            return 0;
        }
        catch (Exception failure) when (failure is ArgumentException or IOException or InvalidDataException or DisplayException)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static ContactSheet Render(Sheet sheet, string[] arguments, string dataFolder)
    {
        var (width, height) = sheet.Cell;
        // Disposal runs in reverse order: the renderer goes first, then the world, and last the
        // window whose graphics interface the renderer draws with.
        using var window = GlWindow.OpenOffscreen(width, height);
        // The screen has the size of the sheet's cell, and the seed is the same in each run.
        using var world = new World(new WorldOptions
        {
            DataFolder = dataFolder,
            ContentFolder = BuiltContent.Resources,
            ComponentAssemblies = [System.Reflection.Assembly.Load("Lumenfold.Module")],
            ScreenWidth = width,
            ScreenHeight = height,
            Seed = 1,
            LogListener = Report,
        });
        using var renderer = new SceneRenderer(window.Gl, world);
        var cells = new ContactSheet(sheet.Columns, width, height);
        sheet.Compose(new Stage(world, renderer, cells), arguments);
        return cells;
    }

    private static void Report(LogEntry entry)
    {
        // Info entries are dropped; the other kinds go to the error output.
        if (entry.Kind != LogKind.Info)
            Console.Error.WriteLine($"{entry.Kind}: {entry.Text}");
    }
}
