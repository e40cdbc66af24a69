/*
 * Guards the match between the engine's Vertex and SDL_Vertex in layout and size.
 */
using System.Runtime.CompilerServices;
using Amalgo.Desktop;
using SDL;

namespace Amalgo.Tests.Desktop;

public sealed class VertexLayoutTests
{
    [Fact]
    public void The_engine_vertex_is_an_SDL_vertex_byte_for_byte()
    {
        Assert.True(VertexLayout.Matches());
        // Eight floats: position, colour and texture coordinates.
        Assert.Equal(32, Unsafe.SizeOf<Vertex>());
        Assert.Equal(Unsafe.SizeOf<SDL_Vertex>(), Unsafe.SizeOf<Vertex>());
    }
}
