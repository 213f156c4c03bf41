using Engine.Rendering.Raster;

namespace Game.Content.Scenery;

/// <summary>One coloured piece of a symbol; a rimmed piece gets a thin ink line round it, to part it from what lies under it.</summary>
internal readonly record struct GlyphPart(Mask Shape, Paint Paint, bool Rimmed = false);
