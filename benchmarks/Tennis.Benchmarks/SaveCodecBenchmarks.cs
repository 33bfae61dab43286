/*
 * Setup fills two trees with the same values, one of the project's records and one of
 * Google.Protobuf messages, and refuses to run unless both serialize to identical bytes. The write
 * benchmarks then serialize their own tree into one shared stream, and the read benchmarks parse
 * the same byte array. Each pair is a category with the Google.Protobuf side as its baseline, so
 * ratios compare like with like.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Google.Protobuf;
using Tennis.Benchmarks.Records;
using Ref = Tennis.Benchmarks.Reference;

namespace Tennis.Benchmarks;

/// <summary>
/// Writes and reads a save-sized record tree (1 root, 600 profiles, 4800 skills, 600 earnings) with the generated
/// record codec and with Google.Protobuf's own generated code for the same schema; both give the same bytes.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class SaveCodecBenchmarks
{
    private const int Profiles = 600;
    private const int SkillsPerProfile = 8;

    private readonly BenchSerializer m_Serializer = new();
    private readonly MemoryStream m_Output = new();
    private BenchSave m_Save = null!;
    private Ref.Save m_Reference = null!;
    private byte[] m_Bytes = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The fixed seed keeps the values, and with them the varint lengths and the save's size,
        // the same from launch to launch.
        var random = new Random(42);
        m_Save = new BenchSave { currentWeek = 23, currentSeason = 2027, currencyCode = "EUR", amountPaidInApp = 4.99f };
        m_Reference = new Ref.Save { CurrentWeek = 23, CurrentSeason = 2027, CurrencyCode = "EUR", AmountPaidInApp = 4.99f };
        for (int i = 0; i < 40; i++)
        {
            m_Save.notificationIds.Add(1000 + i);
            m_Reference.NotificationIds.Add(1000 + i);
        }
        for (int p = 0; p < Profiles; p++)
        {
            var profile = new BenchProfile
            {
                id = "AIPlayer" + p, rank = p + 1, tennisLevel = (float)(random.NextDouble() * 100), playable = p == 0,
                lastMatchDate = 46000 + random.NextDouble(), country = "FR", earnings = new BenchEarnings { softCurrency = random.Next(1, 1_000_000), hardCurrency = random.Next(0, 500) },
            };
            // The values are copied from the record instead of drawn again: a second draw would
            // give other numbers and the byte check would fail.
            var reference = new Ref.Profile
            {
                Id = profile.id, Rank = profile.rank, TennisLevel = profile.tennisLevel, Playable = profile.playable,
                LastMatchDate = profile.lastMatchDate, Country = profile.country,
                Earnings = new Ref.Earnings { SoftCurrency = profile.earnings.softCurrency, HardCurrency = profile.earnings.hardCurrency },
            };
            for (int w = 0; w < 10; w++)
            {
                int week = random.Next(0, 5000);
                profile.earnings.weekly.Add(week);
                reference.Earnings.Weekly.Add(week);
            }
            for (int s = 0; s < SkillsPerProfile; s++)
            {
                // With 8 skills per profile, s % 4 gives each of the four kinds twice. Deltas run
                // from -50 to 49, so the zigzag field meets both signs.
                var skill = new BenchSkill { type = (BenchSkillKind)(s % 4), value = (float)random.NextDouble() * 20, delta = random.Next(-50, 50) };
                profile.skills.Add(skill);
                // The cast goes through int, so both enums must give a kind the same number.
                reference.Skills.Add(new Ref.Skill { Type = (Ref.SkillKind)(int)skill.type, Value = skill.value, Delta = skill.delta });
            }
            m_Save.profiles.Add(profile);
            m_Reference.Profiles.Add(reference);
        }

        // The bytes that both readers parse come from the reference code, and the check below
        // shows that the record codec writes the same ones.
        m_Bytes = m_Reference.ToByteArray();
        using var ours = new MemoryStream();
        m_Serializer.Serialize(ours, m_Save);
        if (!ours.ToArray().AsSpan().SequenceEqual(m_Bytes))
        {
            throw new InvalidOperationException("The record codec and the reference code disagree on the bytes of the save.");
        }
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Write")]
    public long WriteReference()
    {
        // Emptying the stream keeps its capacity, so after the buffer has grown once neither
        // writer is charged for growth. Without this, each call would append to the last and the
        // returned length would climb.
        m_Output.SetLength(0);
        m_Reference.WriteTo(m_Output);
        return m_Output.Length;
    }

    [Benchmark, BenchmarkCategory("Write")]
    public long WriteRecords()
    {
        m_Output.SetLength(0);
        m_Serializer.Serialize(m_Output, m_Save);
        return m_Output.Length;
    }

    /// <summary>
    /// A new stream starts at position zero on each call and wraps m_Bytes without copying it.
    /// ReadRecords does the same, so this small allocation counts equally on both sides.
    /// </summary>
    [Benchmark(Baseline = true), BenchmarkCategory("Read")]
    public int ReadReference() => Ref.Save.Parser.ParseFrom(new MemoryStream(m_Bytes, writable: false)).Profiles.Count;

    /// <summary>
    /// Returning the profile count uses the result, which keeps the parse from being optimized
    /// away; a full read gives 600.
    /// </summary>
    [Benchmark, BenchmarkCategory("Read")]
    public int ReadRecords() => m_Serializer.Deserialize<BenchSave>(new MemoryStream(m_Bytes, writable: false)).profiles.Count;
}
