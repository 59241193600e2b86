/*
 * Captures a camera's surroundings by drawing six square views, one after another, into the same
 * working target. Each is added to the cube's panorama before the next overwrites it. The panorama
 * stays with the cube's resources, where materials find it.
 */
namespace Kerbline.Desktop.Graphics;

/// <summary>Draws the six views from a point and joins them into the panorama that shiny materials read.</summary>
internal sealed class CubeCapture(GpuResources resources, ViewRenderer views)
{
    private static readonly Vector3[] Faces =
    [
        Vector3.Right,
        -Vector3.Right,
        Vector3.Forward,
        -Vector3.Forward,
        Vector3.Up,
        Vector3.Down,
    ];

    private readonly ShaderProgram _addFace = FullScreen.Shader("cubeface.frag");

    public void Draw(Camera camera, CubeMap cube)
    {
        RenderTarget face = resources.Working(Scratch.Scene, cube.Size, cube.Size);
        RenderTarget panorama = resources.TargetOf(cube);
        foreach (Vector3 direction in Faces)
        {
            // Looking straight up or down, Up would be parallel to the view and leave its roll
            // undefined, so Forward replaces it.
            Quaternion turn = Quaternion.Look(direction, direction.Y == 0 ? Vector3.Up : Vector3.Forward);
            // Six square views of 90 degrees meet at their edges and cover all directions.
            View view = View.Of(camera, aspect: 1) with
            {
                ToWorld = Matrix4x4.CreateFromQuaternion(turn) with { Translation = camera.Node.Position },
                Projection = Lens.Perspective(90, 1, camera.Near, camera.Far),
            };
            views.Draw(view, Visual.Shown, face, withShadows: false);
            FullScreen.Draw(_addFace, face.Picture, panorama.Destination);
        }
    }
}
