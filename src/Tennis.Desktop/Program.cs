Console.WriteLine("Tennis");
