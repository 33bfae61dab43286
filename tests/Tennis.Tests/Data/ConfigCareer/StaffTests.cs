using DataModel;

namespace Tennis.Tests.Data.ConfigCareer;

public class StaffTests
{
    [Theory]
    [InlineData("X", "Y", "X Y")]
    [InlineData("", "", " ")]
    [InlineData(" Ana", "Ruiz ", " Ana Ruiz ")]
    public void TheFullNameJoinsTheStoredNamesWithOneSpace(string first, string last, string expected) =>
        Assert.Equal(expected, new StaffClass { firstName = first, lastName = last }.fullName);

    [Fact]
    public void AStaffClassOfDefaultsIsEmptyOnTheWire()
    {
        Assert.Empty(Wire.Write(new StaffClass()));
        var read = Wire.Read<StaffClass>();
        Assert.Equal((Gender.MALE, StaffCategory.TENNIS_COACH, UniqueBonusCategory.TENNIS_LEVEL_ALL_COURTS), (read.gender, read.category, read.uniqueBonusType));
    }

    [Fact]
    public void ValuesOutsideTheMembersAreRefused()
    {
        Assert.Throws<ProtoException>(() => Wire.Write(new StaffClass { category = (StaffCategory)3 }));
        Assert.Throws<ProtoException>(() => Wire.Write(new StaffClass { uniqueBonusType = (UniqueBonusCategory)12 }));
        Assert.Throws<ProtoException>(() => Wire.Read<StaffClass>(0x68, 0x03));
        Assert.Throws<ProtoException>(() => Wire.Write(new StaffClassLocalized { gender = 0 }));
    }

    private static readonly StaffClass s_Coach = new() { staffClassId = "C", softCurrencyCost = 1000, contractWeekDuration = 10, isFromInAppPurchase = true };

    [Theory]
    [InlineData(StaffContractEconomicsType.Extend, 6, 200)]     // 4 of 10 weeks gone: 0.4 × 1000 × 0.5
    [InlineData(StaffContractEconomicsType.Terminate, 6, 150)]  // 6 weeks to run: 0.6 × 1000 × 0.25
    [InlineData(StaffContractEconomicsType.Extend, 10, 0)]
    public void ContractPricesScaleTheHiringPrice(StaffContractEconomicsType operation, int weeksLeft, int price)
    {
        StaffContractEconomics[] factors = [new() { type = StaffContractEconomicsType.Extend, factor = 0.5f }, new() { type = StaffContractEconomicsType.Terminate, factor = 0.25f }];
        Assert.Equal(price, StaffContractPricing.Price(factors, operation, s_Coach, weeksLeft));
    }

    [Fact]
    public void AContractPriceWithoutItsFactorIsZeroWithAWarning()
    {
        using var log = new LogCapture();
        Assert.Equal(0, StaffContractPricing.Price([new StaffContractEconomics { type = StaffContractEconomicsType.Extend, factor = 1f }], StaffContractEconomicsType.Terminate, s_Coach, 3));
        Assert.Equal(["Missing definition for StaffContract (Terminate)"], log.Lines);
    }

    [Fact]
    public void TheFirstCountryIdentityWins()
    {
        StaffClassLocalized[] identities =
        [
            new() { linkedStaffClassId = "C", countryCode = "USA", firstName = "first" },
            new() { linkedStaffClassId = "C", countryCode = "USA", firstName = "second" },
        ];
        Assert.Equal("first", StaffContractPricing.FindIdentity(identities, s_Coach, "USA")?.firstName);
        Assert.Null(StaffContractPricing.FindIdentity(identities, s_Coach, "usa"));
        Assert.Null(StaffContractPricing.FindIdentity(identities, new StaffClass { staffClassId = "C" }, "USA"));
    }
}
