using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Amalgo.Desktop;

/// <summary>
/// Draws a frame's draw list with SDL_RenderGeometry, one call a batch. Atlas pages become textures with linear
/// filtering; what the atlas drew since the last frame is copied up first. The pages are premultiplied, and so are the
/// vertex colours on their way (into a reused array), with SDL's premultiplied blends. SDL's software renderer lacks
/// those blends for textures, so there the pages go up with plain alpha and the plain blends are used.
/// </summary>
public sealed unsafe class SdlRenderer : IDisposable
{
    readonly SDL_Renderer* renderer;
    readonly List<nint> textures = [];
    readonly List<SDL_BlendMode> textureBlends = [];
    Vertex[] scratch = new Vertex[4096];
    byte[] plainPixels = [];
    SDL_BlendMode drawBlend = SDL_BlendMode.SDL_BLENDMODE_INVALID;
    bool failureLogged;
    readonly SDL_BlendMode normal;
    readonly SDL_BlendMode additive;

    public SdlRenderer(SDL_Renderer* renderer, SkiaPictures? pictures)
    {
        VertexLayout.Verify();
        this.renderer = renderer;
        Pictures = pictures;
        Name = SDL_GetRendererName(renderer) ?? "unknown";
        Premultiplied = Name != "software";
        normal = Premultiplied ? SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED : SDL_BlendMode.SDL_BLENDMODE_BLEND;
        additive = Premultiplied ? SDL_BlendMode.SDL_BLENDMODE_ADD_PREMULTIPLIED : SDL_BlendMode.SDL_BLENDMODE_ADD;
        int vsync = 0;
        VSync = SDL_SetRenderVSync(renderer, 1) && SDL_GetRenderVSync(renderer, &vsync) && vsync != 0;
    }

    public SkiaPictures? Pictures { get; }

    /// <summary>SDL's name of the drawing backend ("opengl", "vulkan", "software", ...).</summary>
    public string Name { get; }

    /// <summary>Whether textures and colours go to SDL premultiplied by their alpha.</summary>
    public bool Premultiplied { get; }

    /// <summary>Whether presenting waits for the display; without it the host paces itself.</summary>
    public bool VSync { get; private set; }

    /// <summary>Presents without waiting for the display, so that a benchmark times the drawing itself.</summary>
    public void StopVSync()
    {
        SDL_SetRenderVSync(renderer, 0);
        VSync = false;
    }

    internal SDL_Renderer* Handle => renderer;

    public void Draw(DrawList list)
    {
        Upload();
        SDL_SetRenderClipRect(renderer, null);
        Color clear = list.ClearColor;
        SDL_SetRenderDrawColorFloat(renderer, clear.R, clear.G, clear.B, 1);
        SDL_RenderClear(renderer);

        ReadOnlySpan<Vertex> source = list.Vertices;
        if (scratch.Length < source.Length)
        {
            scratch = new Vertex[Math.Max(source.Length, scratch.Length * 2)];
        }

        source.CopyTo(scratch);
        if (Premultiplied)
        {
            for (int i = 0; i < source.Length; i++)
            {
                ref Color tint = ref scratch[i].Color;
                float a = tint.A;
                tint = new Color(tint.R * a, tint.G * a, tint.B * a, a);
            }
        }

        ReadOnlySpan<DrawBatch> batches = list.Batches;
        RectI clip = RectI.None;
        fixed (Vertex* vertices = scratch)
        fixed (int* indices = list.IndexArray)
        {
            for (int b = 0; b < batches.Length; b++)
            {
                ref readonly DrawBatch batch = ref batches[b];
                if (batch.IndexCount == 0)
                {
                    continue;
                }

                // A clip of nothing hides the batch; SDL has no way to say so.
                if (batch.Clip is { Width: 0, Height: 0, X: -1, Y: -1 })
                {
                    continue;
                }

                if (batch.Clip != clip)
                {
                    clip = batch.Clip;
                    if (clip.IsNone)
                    {
                        SDL_SetRenderClipRect(renderer, null);
                    }
                    else
                    {
                        var r = new SDL_Rect { x = clip.X, y = clip.Y, w = clip.Width, h = clip.Height };
                        SDL_SetRenderClipRect(renderer, &r);
                    }
                }

                SDL_BlendMode blend = batch.Blend == BlendMode.Additive ? additive : normal;
                SDL_Texture* texture = TextureOf(batch.Page);
                if (texture is null)
                {
                    if (drawBlend != blend)
                    {
                        SDL_SetRenderDrawBlendMode(renderer, blend);
                        drawBlend = blend;
                    }
                }
                else if (textureBlends[batch.Page - 1] != blend)
                {
                    SDL_SetTextureBlendMode(texture, blend);
                    textureBlends[batch.Page - 1] = blend;
                }

                if (!SDL_RenderGeometry(renderer, texture, (SDL_Vertex*)(vertices + batch.VertexStart), batch.VertexCount,
                        indices + batch.IndexStart, batch.IndexCount) && !failureLogged)
                {
                    // Once: a fault that repeats every frame would flood the log.
                    failureLogged = true;
                    Log.Error($"Drawing a batch of {batch.IndexCount / 3} triangles on page {batch.Page} failed: {SDL_GetError()}");
                }
            }
        }

        SDL_SetRenderClipRect(renderer, null);
    }

    public void Present() => SDL_RenderPresent(renderer);

    /// <summary>Reads what has been drawn to the current target since the last present.</summary>
    public SKBitmap ReadPixels()
    {
        SDL_Surface* surface = SDL_RenderReadPixels(renderer, null);
        if (surface is null)
        {
            throw new InvalidOperationException("Reading the frame back failed: " + SDL_GetError());
        }

        try
        {
            var bitmap = new SKBitmap(new SKImageInfo(surface->w, surface->h, SKColorType.Rgba8888, SKAlphaType.Opaque));
            if (!SDL_ConvertPixels(surface->w, surface->h, surface->format, surface->pixels, surface->pitch,
                    SDL_PIXELFORMAT_RGBA32, bitmap.GetPixels(), bitmap.RowBytes))
            {
                bitmap.Dispose();
                throw new InvalidOperationException("Converting the frame failed: " + SDL_GetError());
            }

            return bitmap;
        }
        finally
        {
            SDL_DestroySurface(surface);
        }
    }

    /// <summary>Forgets every texture, as after a lost device; the next frame makes them again from the pages.</summary>
    public void ResetTextures()
    {
        foreach (nint t in textures)
        {
            if (t != 0)
            {
                SDL_DestroyTexture((SDL_Texture*)t);
            }
        }

        textures.Clear();
        textureBlends.Clear();
        drawBlend = SDL_BlendMode.SDL_BLENDMODE_INVALID;
    }

    SDL_Texture* TextureOf(int page) => page <= 0 || page > textures.Count ? null : (SDL_Texture*)textures[page - 1];

    void Upload()
    {
        if (Pictures is null)
        {
            return;
        }

        IReadOnlyList<AtlasPage> pages = Pictures.Pages;
        for (int i = 0; i < pages.Count; i++)
        {
            AtlasPage page = pages[i];
            if (i >= textures.Count)
            {
                SDL_Texture* t = SDL_CreateTexture(renderer, SDL_PIXELFORMAT_RGBA32,
                    SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, page.Size, page.Size);
                if (t is null)
                {
                    throw new InvalidOperationException($"An atlas texture of {page.Size}x{page.Size} could not be made: {SDL_GetError()}");
                }

                SDL_SetTextureScaleMode(t, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
                SDL_SetTextureBlendMode(t, normal);
                textures.Add((nint)t);
                textureBlends.Add(normal);
                page.TakeDirty();
                Copy(t, page, new RectI(0, 0, page.Size, page.Size));
                continue;
            }

            if (page.HasDirty)
            {
                Copy((SDL_Texture*)textures[i], page, page.TakeDirty());
            }
        }

        Pictures.NextFrame();
    }

    void Copy(SDL_Texture* texture, AtlasPage page, RectI d)
    {
        var rect = new SDL_Rect { x = d.X, y = d.Y, w = d.Width, h = d.Height };
        if (Premultiplied)
        {
            nint first = page.Bitmap.GetPixels() + (d.Y * page.Bitmap.RowBytes) + (d.X * 4);
            SDL_UpdateTexture(texture, &rect, first, page.Bitmap.RowBytes);
            return;
        }

        int bytes = d.Width * d.Height * 4;
        if (plainPixels.Length < bytes)
        {
            plainPixels = new byte[bytes];
        }

        using SKPixmap whole = page.Bitmap.PeekPixels();
        using SKPixmap? part = whole.ExtractSubset(new SKRectI(d.X, d.Y, d.X + d.Width, d.Y + d.Height));
        if (part is null)
        {
            return;
        }

        fixed (byte* plain = plainPixels)
        {
            part.ReadPixels(new SKImageInfo(d.Width, d.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul), (nint)plain, d.Width * 4);
            SDL_UpdateTexture(texture, &rect, (nint)plain, d.Width * 4);
        }
    }

    public void Dispose() => ResetTextures();
}
