namespace SilentTail.Game;

/// <summary>Placeholder for the inventory panel so the outfit bookkeeper compiles; replaced by the real panel.</summary>
public sealed class Tasvir : Script
{
}
