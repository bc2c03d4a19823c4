/*
 * Holds two large classes of static flags to one shared table, FlagHolderTable, which gives each
 * field's name, type, initial value and reset value. Both are examined through FreshType, a
 * private copy of the assembly, so writes made by other tests do not show and writes made here do
 * not leak out.
 */
using RoosterRing.Game.Designed.State;
using RoosterRing.Game.State;
using LargeStaticVariables = RoosterRing.Game.Designed.Fighters.Animated.StaticVariables;

namespace RoosterRing.Game.Tests.State;

public sealed class FlagHolderTests
{
    public static TheoryData<Type, string> LargeHolders => new()
    {
        { typeof(StaticVariables1), "reset1" },
        { typeof(LargeStaticVariables), "reset" },
    };

    [Theory]
    [MemberData(nameof(LargeHolders))]
    public void Large_holders_declare_the_table_with_its_types_and_initial_values(Type holder, string resetName)
    {
        using var fresh = new FreshType(holder);
        // Reflection promises no field order, so both sides are sorted by name. The names are
        // compared before the Zip because Zip stops at the shorter list and would hide a missing
        // or extra field.
        var declared = fresh.StaticFields.OrderBy(static f => f.Name, StringComparer.Ordinal).ToArray();
        var table = FlagHolderTable.Fields.OrderBy(static f => f.Name, StringComparer.Ordinal).ToArray();

        Assert.Equal(table.Select(static f => f.Name), declared.Select(static f => f.Name));
        foreach (var (field, expected) in declared.Zip(table))
        {
            Assert.True(field.IsPublic && !field.IsInitOnly, $"{field.Name} is a public writable field");
            Assert.Equal((expected.Name, expected.Type, expected.Initial), (field.Name, field.FieldType, field.GetValue(null)));
        }

        Assert.NotNull(fresh.Type.GetMethod(resetName, Type.EmptyTypes));
    }

    [Theory]
    [MemberData(nameof(LargeHolders))]
    public void Large_holders_reset_stores_the_reset_column_and_leaves_the_other_fields(Type holder, string resetName)
    {
        using var fresh = new FreshType(holder);
        // Each bool gets the opposite of its initial value and each other field gets 100 plus its
        // index, so a field that the reset stores can be told from one it leaves alone.
        var written = FlagHolderTable.Fields.Select((f, i) => f.Type == typeof(bool) ? (object)!(bool)f.Initial : 100 + i).ToArray();
        for (var i = 0; i < written.Length; i++)
        {
            fresh.Set(FlagHolderTable.Fields[i].Name, written[i]);
        }

        fresh.Call(resetName);

        for (var i = 0; i < written.Length; i++)
        {
            var field = FlagHolderTable.Fields[i];
            // A null Reset in the table means the method must not touch the field, so the value
            // written above is expected back.
            Assert.Equal((field.Name, field.Reset ?? written[i]), (field.Name, fresh.Get(field.Name)));
        }
    }

    [Fact]
    public void Two_holders_named_StaticVariables_are_distinct_types_in_their_own_modules()
    {
        Assert.NotEqual(typeof(StaticVariables), typeof(LargeStaticVariables));
        Assert.Equal("RoosterRing.Game.Designed.State", typeof(StaticVariables).Namespace);
        Assert.Equal("RoosterRing.Game.Designed.Fighters.Animated", typeof(LargeStaticVariables).Namespace);
    }
}
