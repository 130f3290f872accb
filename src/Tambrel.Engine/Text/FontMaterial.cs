using Tambrel.Engine.Drawing;

namespace Tambrel.Engine.Text;

/// <summary>A named outline round letters, with a lip that drops below them. Both are measured in ems.</summary>
public sealed record FontMaterial(string Name, Color OutlineColor, float OutlineWidth, float LipDepth = 0);
