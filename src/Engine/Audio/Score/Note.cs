namespace Youlei.Engine;

/// <summary>Times are in seconds, pitches in semitones with middle C at 60, and pan runs from -1 (left) to 1.</summary>
readonly record struct Note(Instrument Instrument, float Start, float Length, float Pitch, float EndPitch, float Volume, float Pan);
