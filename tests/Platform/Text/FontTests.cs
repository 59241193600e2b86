/*
 * Checks that font lookup gives the same letter shapes when many threads ask at once. Eight
 * threads outline each pairing of font face and script, each writing to its own row of a shared
 * table. After they have joined, the test outlines each pairing again on one thread and compares
 * the two.
 */
using SkiaSharp;

namespace Kerbline.Tests.Text;

public class FontTests
{
    [Fact]
    public void Every_script_finds_the_same_font_on_threads_that_look_at_once() =>
        Isolated.Run(() =>
        {
            const int Threads = 8;
            string[] scripts = ["Kerbline", "سباق الليل", "रात की दौड़", "夜のレース", "夜间赛车"];
            (FontFace Face, string Text)[] words =
            [
                .. Enum.GetValues<FontFace>().SelectMany(face => scripts.Select(text => (face, text))),
            ];
            var outlines = new string[Threads, words.Length];
            var faults = new Exception?[Threads];
            using var start = new Barrier(Threads);

            // Nothing has been looked up yet, and each thread starts on other words, so they find fonts side by side.
            Thread[] threads =
            [
                .. Enumerable
                    .Range(0, Threads)
                    .Select(thread => new Thread(() =>
                    {
                        // Nobody passes until all eight threads have arrived, so their first
                        // lookups collide as far as possible.
                        start.SignalAndWait();
                        try
                        {
                            for (int n = 0; n < words.Length; n++)
                            {
                                // Moves each thread's start on by three words and wraps around.
                                // With 10 words, thread 4 would start at 12 % 10 = 2 and still
                                // visit each word once.
                                int i = (n + thread * 3) % words.Length;
                                outlines[thread, i] = Outline(words[i]);
                            }
                        }
                        catch (Exception fault)
                        {
                            // An exception leaving a thread would end the whole test process, so
                            // it is kept here and asserted after the join.
                            faults[thread] = fault;
                        }
                    })),
            ];
            foreach (Thread thread in threads)
                thread.Start();
            foreach (Thread thread in threads)
                thread.Join();

            Assert.All(faults, Assert.Null);
            for (int i = 0; i < words.Length; i++)
            {
                string alone = Outline(words[i]);
                // Without this, threads that all found no glyphs would agree and pass.
                Assert.NotEmpty(alone);
                for (int thread = 0; thread < Threads; thread++)
                    Assert.Equal(alone, outlines[thread, i]);
            }
        });

    private static string Outline((FontFace Face, string Text) word)
    {
        using SKPath path = Lettering.Outline(word.Text, word.Face, 24, out _);
        return path.ToSvgPathData();
    }
}
