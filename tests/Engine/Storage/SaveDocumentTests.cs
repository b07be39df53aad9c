/*
 * Checks that a SaveDocument keeps typed values through its bytes and copes with bad ones. Sample
 * holds a spread of kinds, which one test reads back and another damages one byte at a time. A
 * value of the wrong type counts as absent: Get returns the given default and TryGet false.
 */
using System.Text;
using CsCheck;

namespace Youlei.Tests;

public class SaveDocumentTests
{
    sealed class Record
    {
        public string Name = "";
        public Cell Place;
        public Dictionary<int, Dictionary<int, DayOfWeek>> Walls = [];
    }

    static SaveDocument Sample()
    {
        var document = new SaveDocument();
        // The quotes and Chinese text need correct encoding, and -1 and 80 must survive as
        // dictionary keys, which JSON holds only as text.
        document.Set("记录 \"1\"", new Record { Name = "幽垒", Place = new(3, 7), Walls = { [-1] = new() { [80] = DayOfWeek.Friday } } });
        document.Set("time", 1.5f);
        document.Set("flag", true);
        return document;
    }

    [Fact]
    public void ValuesComeBackFromTheirText()
    {
        var read = SaveDocument.Parse(Sample().ToBytes())!;
        var record = read.Get("记录 \"1\"", new Record());
        Assert.Equal(("幽垒", new Cell(3, 7), DayOfWeek.Friday), (record.Name, record.Place, record.Walls[-1][80]));
        Assert.Equal((1.5f, true), (read.Get("time", 0f), read.Get("flag", false)));
    }

    [Fact]
    public void SettingTakesASnapshot()
    {
        var document = new SaveDocument();
        int[] stats = [1000];
        document.Set("stats", stats);
        stats[0] = 0;
        Assert.Equal([1000], document.Get<int[]>("stats", []));
    }

    [Theory]
    [InlineData("null")]
    [InlineData("[\"1\"]")]
    [InlineData("1e999")]
    [InlineData("\"\\ud800\"")]
    [InlineData("{\"Walls\": null}")]
    public void AWronglyTypedValueIsAbsent(string json)
    {
        var read = SaveDocument.Parse(Encoding.UTF8.GetBytes($"{{\"key\": {json}}}"))!;
        Assert.Equal((7, 7f, true, "七"), (read.Get("key", 7), read.Get("key", 7f), read.Get("key", true), read.Get("key", "七")));
        Assert.False(read.TryGet<int[]>("key", out _));
        Assert.False(read.TryGet<Record>("key", out _));
    }

    [Fact]
    public void AlteredBytesAreRefusedOrCanBeSavedAgain()
    {
        var good = Sample().ToBytes();
        Gen.Select(Gen.Int[0, good.Length - 1], Gen.Byte).Sample((place, value) =>
        {
            byte[] altered = [.. good[..place], value, .. good[(place + 1)..]];
            if (SaveDocument.Parse(altered) is not { } read) return;
            // The result does not matter, only that reading a damaged value does not throw.
            foreach (var key in read.Keys) read.TryGet<Record>(key, out _);
            Assert.Equal(read.Keys, SaveDocument.Parse(read.ToBytes())!.Keys);
        }, iter: 3000, threads: 1);
    }
}
