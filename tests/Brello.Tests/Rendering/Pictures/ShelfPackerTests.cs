/*
 * Checks a packer that lays rectangles in shelves on a square page: Place gives the top left
 * corner or null, and Free takes that corner and the width back. A random run compares the packer
 * with a plain list of what is placed, and fixed cases pin down the choice of shelf, the refusals
 * and the errors.
 */
using Brello.Rendering.Pictures;

namespace Brello.Tests.Rendering.Pictures;

public class ShelfPackerTests
{
    const int Size = 256;

    [Fact]
    public void PlacesNeverOverlapOrLeaveThePageAndAllComeBackWhenFreed()
    {
        // A fixed seed repeats the same sequence on every run.
        var random = new Random(3);
        for (int trial = 0; trial < 40; trial++)
        {
            var packer = new ShelfPacker(Size, Size);
            var placed = new List<(int X, int Y, int W, int H)>();
            for (int step = 0; step < 400; step++)
            {
                // About one step in three frees a random rectangle, so the page fills up while
                // holes open in it.
                if (placed.Count > 0 && random.Next(3) == 0)
                {
                    int gone = random.Next(placed.Count);
                    packer.Free(placed[gone].X, placed[gone].Y, placed[gone].W);
                    placed.RemoveAt(gone);
                    continue;
                }
                var (w, h) = (random.Next(1, 90), random.Next(1, 60));
                // Null is allowed here, as the page may be too full.
                if (packer.Place(w, h) is not var (x, y))
                    continue;
                Assert.InRange(x, 0, Size - w);
                Assert.InRange(y, 0, Size - h);
                // Strict comparisons let rectangles touch: one ending at x 100 and one starting
                // there do not overlap.
                Assert.DoesNotContain(placed, other => x < other.X + other.W && other.X < x + w && y < other.Y + other.H && other.Y < y + h);
                placed.Add((x, y, w, h));
            }
            Assert.Equal(placed.Count, packer.Count);

            foreach (var (x, y, w, _) in placed)
                packer.Free(x, y, w);
            // Every shelf has joined its neighbours again, so the whole page is one free place.
            Assert.Equal((0, 0), packer.Place(Size, Size));
        }
    }

    [Fact]
    public void PicturesOfAboutOneHeightShareAShelfAndTallerOnesTakeANewOne()
    {
        var packer = new ShelfPacker(Size, Size);
        // This shelf takes 24 rows for a height of 20, as the next one starting at 24 shows.
        Assert.Equal((0, 0), packer.Place(100, 20));
        Assert.Equal((100, 0), packer.Place(100, 17));
        Assert.Equal((0, 24), packer.Place(100, 40));
        // The first shelf is too full for it, and the second too tall.
        Assert.Equal((0, 64), packer.Place(100, 21));
        // At 36 it fits the second shelf, 40 tall, beside the first rectangle there.
        Assert.Equal((100, 24), packer.Place(100, 36));
    }

    [Theory]
    [InlineData(Size + 1, 1)]
    [InlineData(1, Size + 1)]
    [InlineData(0, 5)]
    public void WhatCannotFitIsRefused(int w, int h) => Assert.Null(new ShelfPacker(Size, Size).Place(w, h));

    [Fact]
    public void FreeingWhatWasNotPlacedIsAnError()
    {
        var packer = new ShelfPacker(Size, Size);
        packer.Place(50, 10);
        // Nothing was placed at x 50, and no shelf starts at y 64.
        Assert.Throws<InvalidOperationException>(() => packer.Free(50, 0, 10));
        Assert.Throws<InvalidOperationException>(() => packer.Free(0, 64, 10));
    }
}
