/*
 * Packs a set of small numbers into two 64-bit words, 0 to 63 in Low and the rest in High. Set
 * operations return new values and leave their operands alone, and foreach walks a copy in
 * ascending order. Callers must keep members within 0 to 127.
 */
using System.Runtime.CompilerServices;

namespace Youlei.Dev;

/// <summary>A set of numbers below 128: the cells of a floor, its entities, or a tower's floors.</summary>
readonly record struct Bits(ulong Low, ulong High)
{
    public bool Any => (Low | High) != 0;
    public int Count => BitOperations.PopCount(Low) + BitOperations.PopCount(High);
    /// <summary>
    /// An empty set gives 128, as the trailing zero count of 0 is 64, so test Any first.
    /// </summary>
    public int First => Low != 0 ? BitOperations.TrailingZeroCount(Low) : 64 + BitOperations.TrailingZeroCount(High);
    public ulong Hash => Mix(Low + Mix(High));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Bits Of(int member) => member < 64 ? new(1UL << member, 0) : new(0, 1UL << (member - 64));

    public static Bits Of(IEnumerable<int> members) => members.Aggregate(default(Bits), (set, member) => set.With(member));

    public bool Has(int member) => ((member < 64 ? Low >> member : High >> (member - 64)) & 1) != 0;

    public bool Meets(Bits other) => (this & other).Any;

    public Bits With(int member, bool present = true) => present ? this | Of(member) : this - Of(member);

    public static Bits operator |(Bits a, Bits b) => new(a.Low | b.Low, a.High | b.High);

    public static Bits operator &(Bits a, Bits b) => new(a.Low & b.Low, a.High & b.High);

    public static Bits operator -(Bits a, Bits b) => new(a.Low & ~b.Low, a.High & ~b.High);

    /// <summary>
    /// Carries Low's top bits into High. The shift must be 1 to 63: C# masks shift counts to six
    /// bits, so at 0 the carry would be all of Low.
    /// </summary>
    public static Bits operator <<(Bits a, int by) => new(a.Low << by, a.High << by | a.Low >> (64 - by));

    public static Bits operator >>(Bits a, int by) => new(a.Low >> by | a.High << (64 - by), a.High >> by);

    /// <summary>Scatters a number over all 64 bits, the same in every run.</summary>
    public static ulong Mix(ulong value)
    {
        // Adding 1 keeps an empty set from hashing to 0.
        value = (value ^ value >> 31) * 0x9E3779B97F4A7C15UL + 1;
        value = (value ^ value >> 29) * 0xBF58476D1CE4E5B9UL;
        return value ^ value >> 32;
    }

    public Enumerator GetEnumerator() => new(this);

    public struct Enumerator(Bits rest)
    {
        public int Current { get; private set; }

        public bool MoveNext()
        {
            if (!rest.Any) return false;
            Current = rest.First;
            // Clears the lowest member: 12 & 11 leaves 8.
            rest = rest.Low != 0 ? new(rest.Low & (rest.Low - 1), rest.High) : new(0, rest.High & (rest.High - 1));
            return true;
        }
    }
}
