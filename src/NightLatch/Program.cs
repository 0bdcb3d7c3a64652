Console.WriteLine("Night Latch");
