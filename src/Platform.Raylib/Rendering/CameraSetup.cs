using Raylib_cs;
using Ventshade.Platform.Rendering;
using RL = Raylib_cs.Raylib;

namespace Ventshade.Platform.Raylib.Rendering;

/// <summary>
/// Loads a logic camera's projection and view into rlgl. raylib's own BeginMode3D fixes the clip planes and
/// knows nothing of our frame, so this does the same work by hand; <see cref="End"/> is raylib's EndMode3D,
/// which pops exactly what <see cref="Begin"/> pushed.
/// </summary>
public static class CameraSetup
{
    public static void Begin(Camera camera, int width, int height)
    {
        var aspect = height > 0 ? (double)width / height : 1.0;
        var near = Math.Max(camera.NearClip, 1e-3);
        var far = Math.Max(camera.FarClip, near + 1e-3);

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        if (camera.Orthographic)
        {
            var top = (double)camera.OrthographicSize;
            Rlgl.Ortho(-top * aspect, top * aspect, -top, top, near, far);
        }
        else
        {
            var fov = Math.Clamp(camera.FieldOfView, 1f, 179f) * Math.PI / 180.0;
            var top = near * Math.Tan(fov * 0.5);
            Rlgl.Frustum(-top * aspect, top * aspect, -top, top, near, far);
        }
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        var t = camera.Transform;
        var eye = FrameConversion.ToRaylib(t.Position);
        var view = Raymath.MatrixLookAt(eye, eye + FrameConversion.ToRaylib(t.Forward), FrameConversion.ToRaylib(t.Up));
        Rlgl.MultMatrixf(view);
        Rlgl.EnableDepthTest();
    }

    public static void End() => RL.EndMode3D();
}
