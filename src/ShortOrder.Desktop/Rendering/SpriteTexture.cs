using System.Numerics;
using Raylib_cs;

namespace ShortOrder.Desktop.Rendering;

/// <summary>A sprite's texture with the size its picture was designed at and the corners kept when stretched.</summary>
public readonly record struct SpriteTexture(Texture2D Texture, Vector2 DesignSize, float Slice);
