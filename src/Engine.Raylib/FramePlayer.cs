using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws recorded commands with Raylib: the world ones through the camera, each through its clip. Given an area, it
/// draws only the commands that touch it, clipped to it, which gives the same pixels there as drawing them all.
/// </summary>
internal sealed class FramePlayer(TextPainter texts, FlashShader flash, DrawStats stats)
{
    private bool inWorld;
    private bool scissored;
    private ScreenBox scissor;

    public void Play(List<DrawCommand> commands, Camera2D camera, ScreenBox? area)
    {
        inWorld = false;
        scissored = false;
        for (int i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            ScreenBox? clip = command.Clipped ? command.Clip : null;
            if (area is { } only)
            {
                if (!command.Bounds.Overlaps(only))
                {
                    continue;
                }

                clip = clip is { } own ? own.Intersect(only) : only;
                if (clip.Value.IsEmpty)
                {
                    continue;
                }
            }

            UseCamera(command.World, camera);
            UseScissor(clip);
            Draw(command, clip);
        }

        UseScissor(null);
        UseCamera(false, camera);
    }

    private void Draw(in DrawCommand command, ScreenBox? clip)
    {
        switch (command.Kind)
        {
            case DrawKind.Quad when command.Flash > 0f && flash.IsReady:
                // The wash is a shader of its own: a batch of its own too.
                flash.Begin(command.Flash);
                RL.DrawTexturePro(command.Texture, command.Source, command.Destination, command.Origin, command.Rotation, command.Colour);
                flash.End();
                stats.Add(command.Texture.Id);
                stats.Break();
                break;
            case DrawKind.Quad:
                RL.DrawTexturePro(command.Texture, command.Source, command.Destination, command.Origin, command.Rotation, command.Colour);
                stats.Add(command.Texture.Id);
                break;
            case DrawKind.Focus:
                FocusRing.Draw(command.Destination, command.Colour);
                stats.Add(0, FocusRing.Quads);
                stats.Break();
                break;
            case DrawKind.Pie:
                stats.Add(command.Texture.Id, DrawPie(command));
                break;
            case DrawKind.Text:
                texts.Draw(command.Item, command.Text!, clip);
                break;
        }
    }

    private void UseCamera(bool world, Camera2D camera)
    {
        if (world == inWorld)
        {
            return;
        }

        if (world)
        {
            RL.BeginMode2D(camera);
        }
        else
        {
            RL.EndMode2D();
        }

        inWorld = world;
        stats.Break();
    }

    private void UseScissor(ScreenBox? clip)
    {
        if (clip is null ? !scissored : scissored && scissor == clip.Value)
        {
            return;
        }

        if (scissored)
        {
            RL.EndScissorMode();
        }

        scissored = clip is not null;
        if (clip is { } box)
        {
            scissor = box;
            RL.BeginScissorMode(box.Left, box.Top, box.Width, box.Height);
        }

        stats.Break();
    }

    private static int DrawPie(in DrawCommand command)
    {
        var d = command.Destination;
        var rect = new Engine.Ui.UiRect(d.X, d.Y, d.Width, d.Height);
        Span<Vector2> fan = stackalloc Vector2[RadialPie.MaxPoints];
        int count = RadialPie.Build(rect, command.Start, command.Sweep, fan);
        if (count < 3)
        {
            return 0;
        }

        var texture = command.Texture;
        var region = command.Source;

        // Where the sprite lies in its texture, as texture coordinates.
        var uvOrigin = new Vector2(region.X / texture.Width, region.Y / texture.Height);
        var uvSize = new Vector2(region.Width / texture.Width, region.Height / texture.Height);

        // Each triangle goes as a quad with its last corner doubled: switching the batch to triangles would drop
        // the texture that was set for it, and quads are what every other textured draw uses.
        Rlgl.CheckRenderBatchLimit((count - 2) * 4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        var colour = command.Colour;
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        for (int i = 1; i < count - 1; i++)
        {
            var a = fan[0];
            var b = fan[i];
            var c = fan[i + 1];

            // Faces that turn clockwise on the screen are culled, so every triangle goes the other way round.
            if ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) > 0f)
            {
                (b, c) = (c, b);
            }

            Vertex(a, rect, uvOrigin, uvSize);
            Vertex(b, rect, uvOrigin, uvSize);
            Vertex(c, rect, uvOrigin, uvSize);
            Vertex(c, rect, uvOrigin, uvSize);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        return count - 2;
    }

    private static void Vertex(Vector2 point, Engine.Ui.UiRect rect, Vector2 uvOrigin, Vector2 uvSize)
    {
        Rlgl.TexCoord2f(uvOrigin.X + (point.X - rect.X) / rect.Width * uvSize.X, uvOrigin.Y + (point.Y - rect.Y) / rect.Height * uvSize.Y);
        Rlgl.Vertex2f(point.X, point.Y);
    }
}
