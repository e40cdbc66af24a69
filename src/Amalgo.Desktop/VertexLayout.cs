using System.Runtime.CompilerServices;
using SDL;

namespace Amalgo.Desktop;

/// <summary>
/// The engine's vertices go to SDL_RenderGeometry without conversion, so the two structs must agree byte for byte.
/// Checked once at start-up: a silent mismatch would draw garbage rather than fail.
/// </summary>
public static class VertexLayout
{
    public static bool Matches()
    {
        if (Unsafe.SizeOf<Vertex>() != Unsafe.SizeOf<SDL_Vertex>())
        {
            return false;
        }

        var v = new Vertex { Position = new Vector2(1, 2), Color = new Color(3, 4, 5, 6), Uv = new Vector2(7, 8) };
        SDL_Vertex s = Unsafe.As<Vertex, SDL_Vertex>(ref v);
        return s.position.x == 1 && s.position.y == 2 &&
               s.color.r == 3 && s.color.g == 4 && s.color.b == 5 && s.color.a == 6 &&
               s.tex_coord.x == 7 && s.tex_coord.y == 8;
    }

    public static void Verify()
    {
        if (!Matches())
        {
            throw new InvalidOperationException(
                $"The engine's Vertex ({Unsafe.SizeOf<Vertex>()} bytes) is not laid out as SDL_Vertex ({Unsafe.SizeOf<SDL_Vertex>()} bytes).");
        }
    }
}
