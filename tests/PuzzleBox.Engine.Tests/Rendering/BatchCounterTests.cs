using PuzzleBox.Engine.Rendering;
using Xunit;

namespace PuzzleBox.Engine.Tests.Rendering;

public sealed class BatchCounterTests
{
    // Each letter is a quad: a/b textures, A additive on texture a, g greyed a, f a flashing button on a, | a clip change.
    [Theory]
    [InlineData("aaaa", 1, 0)]
    [InlineData("abab", 4, 3)]
    [InlineData("aabb", 2, 1)]
    [InlineData("aAa", 3, 0)]
    [InlineData("agga", 3, 0)]
    [InlineData("aff", 3, 0)]
    [InlineData("aa|aa", 2, 0)]
    public void Quads_in_a_row_with_the_same_state_share_a_draw(string quads, int draws, int switches)
    {
        var counter = default(BatchCounter);
        var flash = new Material(ButtonFlashNames.Shader);
        var grey = new Material(GrayscaleNames.Shader);
        foreach (var c in quads)
        {
            if (c == '|')
            {
                counter.Break();
                continue;
            }

            counter.Add(new Quad
            {
                Texture = new TextureId(c == 'b' ? 2 : 1),
                Blend = c == 'A' ? BlendMode.Additive : BlendMode.Normal,
                Material = c switch { 'g' => grey, 'f' => flash, _ => null },
            });
        }

        Assert.Equal(new RenderCounts(quads.Count(c => c != '|'), draws, switches), counter.Counts);
    }
}
