/*
 * Opens a window and draws a small fixed scene through the lighting shader: a turning cube on a
 * plane, in fog, with a text label on top. Run sets everything up, then loops until the window is
 * closed, a shutdown signal arrives or the frame limit is reached, optionally saving a screenshot
 * on the last frame.
 */
using System.Numerics;
using Arrowfall.Desktop.Audio;
using Arrowfall.Desktop.CommandLine;
using Arrowfall.Desktop.Rendering;
using Arrowfall.Desktop.Text;
using Arrowfall.Desktop.Windowing;
using Raylib_cs;

namespace Arrowfall.Desktop;

internal static unsafe class ScratchWindow
{
    public static int Run(DesktopOptions options)
    {
        // These are disposed in reverse order when Run returns, so the label, shader, fonts and
        // audio go before the window they were created after.
        using var signals = new ShutdownSignals();
        using var window = new GameWindow(options.Width, options.Height);
        using var audio = new AudioOutput(Console.Error.WriteLine);
        using var fonts = new FontLibrary(Console.Error.WriteLine);
        using var shader = new LightingShader();
        using var label = new NativeUtf8Text("Arrowfall 123 — Ünïcode €");
        Console.Error.WriteLine($"shader valid {shader.IsValid}");
        var cube = Raylib.GenMeshCube(1, 1, 1);
        var plane = Raylib.GenMeshPlane(10, 10, 1, 1);
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        var frames = 0;
        window.ApplyFrameRateCap(60);
        while (true)
        {
            // Decided before drawing, so the last frame is still drawn and can be captured. The
            // limit counts frames, not time: 2 seconds gives 120, and the frame drawn at count 120
            // is the last.
            var quit = window.CloseRequested || signals.QuitRequested || frames >= (options.Seconds ?? 1000) * 60;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(120, 170, 220, 255));
            var cam = Matrix4x4.CreateLookAtLeftHanded(new Vector3(0, 3, -6), Vector3.Zero, Vector3.UnitY);
            // Batched vertices are drawn with the matrices in force at the flush, so pending ones
            // go out before the camera is set.
            Rlgl.DrawRenderBatchActive();
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.PushMatrix();
            Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(60 * MathF.PI / 180, window.Width / (float)window.Height, 0.1f, 100f));
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
            Rlgl.SetMatrixModelView(RaylibMatrix.View(cam));
            Rlgl.EnableDepthTest();
            Rlgl.DisableBackfaceCulling();
            shader.SetLight(new Vector3(0.3f, -1, 0.5f), new Vector3(1, 0.95f, 0.9f), new Vector3(0.3f, 0.3f, 0.35f));
            shader.SetCameraPosition(new Vector3(0, 3, -6));
            shader.SetFog(FogMode.Linear, new Vector3(0.47f, 0.67f, 0.86f), 0, 5, 15);
            shader.SetEmission(Vector3.Zero);
            // Both meshes share this material; DrawMesh draws at once, so changing the colour
            // between calls affects only the next mesh.
            material.Maps[0].Color = new Color(90, 160, 80, 255);
            Raylib.DrawMesh(plane, material, Matrix4x4.Identity);
            material.Maps[0].Color = new Color(220, 80, 60, 255);
            // Rotation comes first, so the cube spins about its own centre before being moved; a
            // height of 0.5 rests the unit cube on the plane.
            Raylib.DrawMesh(cube, material, RaylibMatrix.FromEngine(Matrix4x4.CreateRotationY(frames * 0.02f) * Matrix4x4.CreateTranslation(1.5f, 0.5f, 0)));
            Rlgl.DrawRenderBatchActive();
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.PopMatrix();
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
            // Without this the label could be hidden by the depth the 3D scene left behind.
            Rlgl.DisableDepthTest();
            var font = fonts.ForPixelSize(40);
            Raylib.DrawTextEx(font, label.Pointer, new Vector2(20, 20), 40, 0, Color.White);
            if (quit && options.ScreenshotPath is not null)
                Console.Error.WriteLine(Screenshot.Save(options.ScreenshotPath) ?? "saved");
            Raylib.EndDrawing();
            frames++;
            if (quit) break;
        }
        Raylib.UnloadMesh(cube);
        Raylib.UnloadMesh(plane);
        return 0;
    }
}
