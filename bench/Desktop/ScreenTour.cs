using Arrowfall.Desktop.Hosting;
using Arrowfall.Desktop.Text;
using Arrowfall.Desktop.Windowing;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Content.Audio;
using Arrowfall.Game.Content.Scene;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Ui;
using Raylib_cs;

namespace Arrowfall.Bench.Desktop;

/// <summary>
/// Pictures of the screens a player reaches only after a while (the title card, the shop's two tabs, the bow and skin
/// reveals, the new-location panel), taken in a window of each given size on a fresh game, for a developer to look at.
/// Run it under an X display with <c>dotnet run -c Release --project bench -- screens OUTDIR 540x960 1280x720</c>.
/// </summary>
internal static class ScreenTour
{
    private const double Frame = 1.0 / 60.0;

    public static void Take(string folder, IEnumerable<string> sizes)
    {
        Directory.CreateDirectory(folder);
        foreach (string size in sizes)
        {
            string[] parts = size.Split('x');
            int width = int.Parse(parts[0]), height = int.Parse(parts[1]);
            TakeAt(folder, width, height);
        }
    }

    private static void TakeAt(string folder, int width, int height)
    {
        string data = Path.Combine(Path.GetTempPath(), "arrowfall-tour-" + Guid.NewGuid().ToString("N"));
        var world = new World(new WorldOptions { DataDirectory = data, LogToFile = false, Seed = 1, ScreenWidth = width, ScreenHeight = height });
        using CurrentWorldScope current = world.Enter();
        DesktopServices.Connect(world);
        using var host = new WindowHost(world, width, height, pauseWhenInactive: false, maxFps: 0);
        string Shot(string name) => Path.Combine(folder, $"{width}x{height}-{name}.png");

        using (var fonts = new FontLibrary(_ => { }))
        {
            Raylib.BeginDrawing();
            TitleCard.Draw(width, height, TitleCardLanguage.LoadingLine(null, Environment.GetEnvironmentVariable), fonts);
            Screenshot.Save(Shot("title"));
            Raylib.EndDrawing();
        }

        GameScene.Boot(world, new SoundLibrary());
        Run(host, 1.0);
        UiController ui = world.Managers.Find<UiController>()!;
        ShopView shop = world.Managers.Find<Shop>()!.GetComponent<ShopView>()!;

        shop.OpenShop();
        Run(host, 3.5, Shot("shop-archers"));
        // Choosing an archer shows it afresh, with its flash.
        world.Managers.Find<Shop>()!.AllContainer[0].SelectedMe();
        Run(host, 1.75, Shot("shop-flash"));
        Run(host, 3.5);
        shop.ShowPanelBow();
        Run(host, 0.5, Shot("shop-bows"));
        shop.CloseShop();

        world.Managers.Find<Shop>()!.MarkNextBowUnlockable();
        ui.OpenGetBowPanel();
        Run(host, 2.9, Shot("bow-flash"));
        Run(host, 1.0, Shot("bow"));
        Run(host, 1.5, Shot("bow-later"));
        ui.CloseGetBowPanel();

        for (int location = 0; location < 4; location++)
        {
            Storage.Saves.LocationId.value = location;
            ui.OpenGetLocPanel();
            Run(host, 1.0, Shot($"new-location-{location}"));
            ui.PlayNewLoc();
            Run(host, 0.5);
        }

        ui.ShowNewSkin();
        Run(host, 4.5, Shot("skin"));
        ui.ClosePanelNewSkin();
        world.Dispose();
        Console.WriteLine($"{width}x{height}: pictures in {folder}");
    }

    // Frames of a sixtieth of a second for about that many seconds, the last one saved to the file when one is given.
    private static void Run(WindowHost host, double seconds, string? screenshot = null)
    {
        int frames = Math.Max(1, (int)Math.Round(seconds / Frame));
        for (int i = 1; i <= frames; i++)
        {
            bool last = i == frames;
            host.Frame(Frame, () => last, last ? screenshot : null);
        }
    }
}
